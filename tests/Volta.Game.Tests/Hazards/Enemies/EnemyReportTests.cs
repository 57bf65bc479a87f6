/*
 * Puts a bee, a fly and a bat lord into a live run and checks that the report, collected one step
 * later, counts three enemies, with only the bee and the fly as chasers.
 */
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Hazards.Enemies;

public class EnemyReportTests
{
    [Fact]
    public void A_run_report_counts_the_enemies_out_and_the_chasers_among_them()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var set = RunTemplates.Build(run.Host);
        run.Host.Instantiate(set.Bee[0]);
        run.Host.Instantiate(set.Fly[1]);
        run.Host.Instantiate(set.BatLord[0]);
        run.Step();

        var state = ReportState.Collect(run.Host).ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal(3, state["enemyCount"]);
        Assert.Equal(2, state["beeEnemyCount"]);
    }
}
