/*
 * Checks that a pause stops the world completely. Each test plays a run to a chosen clock time,
 * pauses by Escape or lost focus, steps once so the pause takes hold, then compares a snapshot
 * with one taken 180 frames (3 s) later. List equality is exact and ordered, so an object that is
 * spawned or removed fails the test as surely as one that moves.
 */
using System.Numerics;
using Volta.Engine.Input;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run;

public class PauseFreezeTests
{
    /// <summary>Every live object's name and world position, in creation order.</summary>
    private static List<(string Name, Vector3 Position)> Snapshot(RunScene run) =>
        run.Host.Objects.Where(o => !o.IsRemoved).Select(o => (o.Name, o.Transform.Position)).ToList();

    [Theory]
    [InlineData(SceneNames.GamePlay, 14.0)]
    [InlineData(SceneNames.BossArena, 9.0)]
    [InlineData(SceneNames.FormArena, 3.0)]
    public void Three_seconds_of_pause_move_nothing_and_keep_the_pause(string scene, double pauseAt)
    {
        var run = new RunScene(scene: scene);
        run.Hero.NumberHeartPlayer = 1000;
        run.StepUntilEntranceEnds();
        // The tap leads into a form here, so the freeze is also checked away from the plain wall
        // run.
        if (scene == SceneNames.FormArena) run.Input.Tap();
        while (run.Host.Clock.Time < pauseAt) run.Step();

        run.Input.Press(Key.Escape);
        run.Step();
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        var before = Snapshot(run);
        float score = run.Host.Run().Score;

        run.Step(180);

        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.Equal(score, run.Host.Run().Score);
        Assert.Equal(before, Snapshot(run));
    }

    [Fact]
    public void Losing_the_focus_pauses_and_freezes_the_shaft_too()
    {
        var run = new RunScene();
        run.Hero.NumberHeartPlayer = 1000;
        run.StepUntilEntranceEnds();
        while (run.Host.Clock.Time < 12.0) run.Step();

        run.Host.HasFocus = false;
        run.Step();
        var before = Snapshot(run);
        run.Step(180);

        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.Equal(before, Snapshot(run));
    }
}
