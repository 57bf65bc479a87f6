/*
 * Checks what the session's reports say about a run once its hero has been removed, and that a
 * host without a run reports no score. The ended run's figures have to come from state that
 * outlives the hero.
 */
using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.EndOfRun;

public class EndReportTests
{
    /// <summary>
    /// Several entries may share a key. The last one wins, where a plain ToDictionary would throw
    /// on the duplicate.
    /// </summary>
    private static Dictionary<string, object?> Report(RunScene run) =>
        run.Host.Session().Reports.Collect(run.Host).GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.Last().Value);

    [Fact]
    public void The_report_keeps_how_the_run_ended_after_the_hero_has_gone()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step(120);
        run.Hero.CountCoin();
        run.Hero.PressSkip();
        // Read right after the skip and compared 90 frames later, so the score must stand still
        // once the run is over.
        float score = run.Host.Run().Score;
        run.Step(90);

        Assert.False(run.Hero.GameObject.Exists());
        var report = Report(run);
        Assert.Equal(score, (float)report["score"]!);
        Assert.Equal(run.Host.Run().Distance, (float)report["distance"]!);
        Assert.Equal(run.Host.Run().CoinsCollected, (int)report["coinsRun"]!);
        Assert.True(run.Host.Run().CoinsCollected >= 1);
        Assert.Equal(0, (int)report["health"]!);
        // Skipping ends the run without taking hearts: health is 0 while three hearts remain.
        Assert.Equal(3, (int)report["hearts"]!);
        Assert.False(report.ContainsKey("heroX"));
    }

    [Fact]
    public void A_host_that_has_run_nothing_reports_no_run()
    {
        var host = GameSetup.CreateHost(new Volta.Engine.HostOptions { Mute = true });
        Assert.DoesNotContain(host.Session().Reports.Collect(host), e => e.Key == "score");
    }
}
