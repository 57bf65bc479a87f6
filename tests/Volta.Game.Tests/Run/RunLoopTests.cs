/*
 * Checks which of the hero's two audio loops plays: the running one or the form's own. The pair
 * from Loops is compared as a whole, so each check also proves the other loop silent. The loops
 * answer to the hero's state, the sound setting and the clock, and a step after each change lets
 * them catch up.
 */
using Volta.Engine.Input;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run;

public class RunLoopTests
{
    private static RunScene OnTheWall(string scene = SceneNames.GamePlay)
    {
        var run = new RunScene(scene: scene);
        run.Hero.NumberHeartPlayer = 1000;
        run.StepUntilEntranceEnds();
        run.Step();
        return run;
    }

    private static (bool Run, bool Form) Loops(RunScene run) => (run.Hero.RunAudio!.IsPlaying, run.Hero.PowerAudio!.IsPlaying);

    [Fact]
    public void The_running_loop_starts_once_the_hero_is_on_the_wall_and_follows_the_sound_switch()
    {
        var run = new RunScene();
        // The hero is still in the entrance, so neither loop has started.
        run.Step();
        Assert.Equal((false, false), Loops(run));

        run.StepUntilEntranceEnds();
        run.Step();
        Assert.Equal((true, false), Loops(run));

        // Changed in the middle of the run: the setting is followed live, not just read at the
        // start.
        run.Prefs.SetInt(ProgressKeys.IsOnSound, 0);
        run.Step();
        Assert.Equal((false, false), Loops(run));

        run.Prefs.SetInt(ProgressKeys.IsOnSound, 1);
        run.Step();
        Assert.Equal((true, false), Loops(run));
    }

    [Fact]
    public void A_form_plays_its_own_loop_instead_of_the_running_one()
    {
        var run = OnTheWall(SceneNames.FormArena);
        run.Input.Tap();
        for (int i = 0; i < 120 && !run.Hero.IsPlayerPower; i++) run.Step();
        run.Step(10);

        Assert.True(run.Hero.IsPlayerPower);
        Assert.Equal((false, true), Loops(run));
    }

    [Fact]
    public void Both_loops_are_silent_while_paused_and_while_the_hero_falls_on_the_offer()
    {
        var run = OnTheWall();
        run.Input.Press(Key.Escape);
        run.Step(2);
        Assert.Equal((false, false), Loops(run));

        // Restarts the clock directly, without the pause screen, and the running loop returns on
        // the next frame.
        run.Host.Clock.TimeScale = 1f;
        run.Step();
        Assert.Equal((true, false), Loops(run));

        // One revive and no hearts are set before StartLastHeart, which reads the hero's state as
        // the run is about to be lost.
        run.Prefs.SetInt(ProgressKeys.NumberRevive, 1);
        run.Hero.NumberHeartPlayer = 0;
        run.Hero.StartLastHeart();
        run.Step();
        Assert.Equal((false, false), Loops(run));
    }
}
