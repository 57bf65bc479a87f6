/*
 * Compares the state report collected from the host with the director's own fields and the spawn
 * log, first in mid-run and then after the director has been removed. State flattens the report
 * entries into a dictionary, so duplicate keys would throw.
 */
using Volta.Game.Hazards.Director;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Director;

public class DirectorReportTests
{
    private static Dictionary<string, object?> State(DirectorRun run) =>
        run.Host.Session().Reports.Collect(run.Host).ToDictionary(e => e.Key, e => e.Value);

    [Fact]
    public void The_report_shows_kills_the_pattern_walk_and_what_is_alive()
    {
        var run = new DirectorRun(prepare: p => p.SetInt(ProgressKeys.CountKillEnemy, 17));
        run.StepUntil(8);
        var state = State(run);

        Assert.Equal(17, state["kills"]);
        Assert.Equal(run.Director.CurrentPatternList, state["patternList"]);
        Assert.Equal(run.Director.CountEnemy, state["patternIndex"]);
        Assert.Equal(1.5f, state["repeatTime"]);
        // The pattern accepts either enemy tag, and Alive leaves out objects already recycled into
        // a later copy.
        int enemies = run.Spawns.Count(s => s.Alive && s.Tag is Tags.Enemy or Tags.BeeEnemy);
        // Without this, a report of 0 against a count of 0 would pass.
        Assert.True(enemies > 0);
        Assert.Equal(enemies, state["enemiesAlive"]);
        Assert.Equal(run.Host.CountWithTag(Tags.Coin), state["coinsAlive"]);
        Assert.True((int)state["coinsAlive"]! > 0);
    }

    [Fact]
    public void Once_the_director_is_gone_only_the_kills_and_coins_are_reported()
    {
        var run = new DirectorRun();
        run.StepUntil(2);
        run.Host.Run().Health = 0;
        run.StepWhile(() => !run.DirectorObject.IsRemoved, limit: 120);
        var state = State(run);
        Assert.Equal(0, state["kills"]);
        Assert.Equal(0, state["coinsAlive"]);
        // The key must be missing altogether, not present with a null value.
        Assert.False(state.ContainsKey("patternList"));
        Assert.Null(run.Host.FindObjectOfType<SpawnDirector>());
    }
}
