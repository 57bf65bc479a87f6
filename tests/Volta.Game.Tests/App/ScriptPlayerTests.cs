/*
 * Plays parsed scripts against a real run and checks what the game does with the input.
 * ScriptedRun joins a RunScene to a ScriptPlayer, and StepTo moves both on by whole frames to a
 * given time. Tests stop just before and just after a script line's time, so they catch actions
 * that come early as well as those that never come.
 */
using Volta.App.Scripting;
using Volta.Engine.Input;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.App;

public class ScriptPlayerTests
{
    /// <summary>A run played by a script, frame by frame as the runner plays it.</summary>
    private sealed class ScriptedRun
    {
        public readonly RunScene Run = new();
        public readonly ScriptPlayer Player;

        public ScriptedRun(string script) => Player = new ScriptPlayer(ScriptParser.Parse(script), Run.Host, Run.Input);

        public void StepTo(double seconds)
        {
            // RealTime must go on while the game is paused at time scale 0, or this loop would not
            // end. The small tolerance keeps rounding in the summed frame times from adding an
            // extra frame.
            while (Run.Host.Clock.RealTime < seconds - 1e-9)
            {
                // Now is set to the time at which the coming frame ends, before the step, so a
                // line due at 3.5 acts in the frame that reaches 3.5.
                Player.Now = Run.Host.Clock.RealTime + RunScene.Frame;
                Run.Host.Step(RunScene.Frame);
            }
        }

        public string? Focused => Run.Host.Ui.Focus.Focused?.GameObject.Name;
    }

    [Fact]
    public void A_scripted_pad_a_leaps_and_start_pauses_the_run()
    {
        var scripted = new ScriptedRun("at 3 button a\nat 4 button start\n");
        scripted.StepTo(2.95);
        // Just before the line's time the hero already accepts touches and no clip plays, so the
        // leap below can only come from the button.
        Assert.False(scripted.Run.Hero.IsLockTouch);
        Assert.Equal("", scripted.Run.ClipPlaying);

        scripted.StepTo(3.02);
        Assert.Equal(Hero.RightToLeftJump, scripted.Run.ClipPlaying);
        Assert.True(scripted.Run.Hero.IsLeft);
        Assert.Equal(1f, scripted.Run.Host.Clock.TimeScale);

        scripted.StepTo(4.05);
        Assert.Equal(0f, scripted.Run.Host.Clock.TimeScale);
        Assert.Equal(PausePanelBuilder.ResumeButtonName, scripted.Focused);
    }

    [Fact]
    public void A_key_combination_holds_its_modifier_through_the_frame_and_lets_go_at_the_next()
    {
        var scripted = new ScriptedRun("at 3 key escape\nat 3.5 key shift+tab\n");
        scripted.StepTo(3.2);
        Assert.Equal(PausePanelBuilder.ResumeButtonName, scripted.Focused);

        scripted.StepTo(3.5);
        Assert.Equal(PausePanelBuilder.SoundButtonName, scripted.Focused);
        Assert.True(scripted.Run.Host.Input.GetKey(Key.LeftShift));
        // Asking for 3.51 forces at least one more frame, and that is where the modifier must be
        // released.
        scripted.StepTo(3.51);
        Assert.False(scripted.Run.Host.Input.GetKey(Key.LeftShift));
    }

    [Fact]
    public void An_axis_stays_where_a_line_put_it_until_another_puts_it_back()
    {
        var scripted = new ScriptedRun("at 1 axis leftx 0.8\nat 2 axis leftx 0\n");
        scripted.StepTo(1.5);
        Assert.Equal(0.8f, scripted.Run.Host.Input.GetGamepadAxis(GamepadAxis.LeftX));
        // The scripted stick also feeds the named "Horizontal" axis, so game code that reads
        // either one sees the same value.
        Assert.Equal(0.8f, scripted.Run.Host.Input.GetAxis("Horizontal"));
        scripted.StepTo(2.1);
        Assert.Equal(0f, scripted.Run.Host.Input.GetGamepadAxis(GamepadAxis.LeftX));
    }
}
