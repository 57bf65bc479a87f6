/*
 * Checks the boss entries in the session's state report: alive, hit points and saved kills. State
 * collects the report from a host into a dictionary by key, and the tests compare it before and
 * after a boss arrives, and in a scene that is not a run.
 */
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Boss;

public class BossReportTests
{
    private static Dictionary<string, object?> State(GameHost host) => host.Session().Reports.Collect(host).ToDictionary(e => e.Key, e => e.Value);

    [Fact]
    public void A_run_reports_no_boss_until_one_comes_and_then_its_hit_points_and_the_saved_kills()
    {
        var prefs = new MemoryPreferences();
        // Two kills are saved before the host is made, so the report must take its number from the
        // preferences and not from this run.
        prefs.SetInt(ProgressKeys.CountKillBoss, 2);
        var host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Seed = 1, Mute = true });
        host.Scenes.LoadNow(Volta.Game.Hazards.Boss.BossReport.ArenaSceneName);
        host.StepFrames(10);
        var before = State(host);
        Assert.Equal(false, before["bossAlive"]);
        Assert.Equal(0f, before["bossHP"]);
        Assert.Equal(2, before["bossKills"]);

        // The arena brings its gunship in at 1.5 s.
        host.StepSeconds(2);
        var during = State(host);
        Assert.Equal(true, during["bossAlive"]);
        Assert.Equal(1f, during["bossHP"]);
    }

    [Fact]
    public void Outside_a_run_the_boss_entries_are_left_out()
    {
        var host = GameSetup.CreateHost(new HostOptions { Seed = 1, Mute = true });
        host.Scenes.LoadNow(Volta.Game.Scenes.DemoScene.SceneName);
        host.StepFrames(2);
        // The key itself must be absent, which differs from being there with the value false.
        Assert.False(State(host).ContainsKey("bossAlive"));
    }
}
