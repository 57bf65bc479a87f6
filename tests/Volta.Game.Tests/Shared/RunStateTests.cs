/*
 * Checks the state of a run: when its end is announced, when loading a scene replaces it, and that
 * two hosts keep separate ones. Run() gives the host's current state, so tests ask for it again
 * after a scene load.
 */
using Volta.Engine;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Shared;

public class RunStateTests
{
    [Fact]
    public void The_end_is_announced_once_when_health_falls_to_zero()
    {
        var run = new RunState();
        int ends = 0;
        run.Ended += () => ends++;

        run.Health = 1;
        Assert.Equal(0, ends);
        run.Health = 0;
        run.Health = 0;
        Assert.Equal(1, ends);
        Assert.False(run.IsLive);

        // Health above zero arms the announcement again, so the event follows each fall to zero
        // and not each assignment of zero.
        run.Health = 1;
        run.Health = 0;
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_run_scene_starts_on_fresh_values_and_keeps_the_last_ones_after_the_run()
    {
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        // Spoils the values first, so the fresh ones below can only come from loading the run
        // scene.
        host.Run().Score = 99f;
        host.Run().Health = 0;

        host.Scenes.LoadNow(SceneNames.GamePlay);
        var first = host.Run();
        Assert.Equal(0f, first.Score);
        Assert.Equal(1, first.Health);

        first.Score = 42f;
        host.Scenes.LoadNow(DemoSceneName);
        Assert.Same(first, host.Run());
        Assert.Equal(42f, host.Run().Score);
    }

    [Fact]
    public void Two_runs_side_by_side_share_nothing()
    {
        var still = new RunScene();
        var moving = new RunScene();
        // One scene takes a single step and has covered no distance, while the other goes on past
        // its entrance. State shared between hosts would show up as equal values.
        still.Step();
        moving.StepUntilEntranceEnds();
        moving.Step(120);

        Assert.Equal(0f, still.Host.Run().Distance);
        Assert.True(moving.Host.Run().Distance > 5f);
        Assert.NotEqual(still.Host.Run().ScrollVelocity, moving.Host.Run().ScrollVelocity);
        Assert.NotSame(still.Host.Session(), moving.Host.Session());
    }

    private const string DemoSceneName = Volta.Game.Scenes.DemoScene.SceneName;
}
