/*
 * Drives a run by keyboard and gamepad alone, through leaping, pausing, resuming and leaving by
 * the results panel. Input is queued on the scene and takes effect in the next step, so each press
 * is followed by a step before anything is checked. RunScene serves the tests of plain play,
 * ResultsScene those that need the pause and results objects at hand. Focus is compared by the
 * focused object's name.
 */
using Volta.Game.Shared;
using Volta.Engine.Input;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Run;

/// <summary>A run played without a pointer: the keyboard and a gamepad through the run, the pause panel and the results.</summary>
public class KeyboardAndPadTests
{
    /// <summary>
    /// Gives null when nothing has the focus.
    /// </summary>
    private static string? Focused(ResultsScene run) => run.Host.Ui.Focus.Focused?.GameObject.Name;

    [Fact]
    public void Pad_a_leaps_and_start_pauses_with_the_focus_on_resume()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();

        run.Input.Press(GamepadButton.A);
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        run.StepUntilClipEnds();

        run.Input.Press(GamepadButton.Start);
        run.Step(2);
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.True(run.Host.FindIncludingInactive(PausePanelBuilder.PauseChildPanelName)!.ActiveInHierarchy);
        Assert.Equal(PausePanelBuilder.ResumeButtonName, run.Host.Ui.Focus.Focused?.GameObject.Name);
        Assert.True(run.Host.Ui.Focus.IsRingShown);
    }

    /// <summary>
    /// Each row uses one device, and None marks the other as unused. Escape both opens the panel,
    /// in the set-up, and backs out of it, in its own row.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, GamepadButton.None)]
    [InlineData(Key.Escape, GamepadButton.None)]
    [InlineData(Key.None, GamepadButton.A)]
    [InlineData(Key.None, GamepadButton.B)]
    public void The_pause_panel_resumes_from_its_focused_button_or_back(Key key, GamepadButton pad)
    {
        var run = new ResultsScene();
        run.StepSeconds(3);
        run.Input.Press(Key.Escape);
        run.StepSeconds(0.5);
        Assert.Equal(0f, run.Host.Clock.TimeScale);

        if (key != Key.None) run.Input.Press(key);
        else run.Input.Press(pad);
        run.Step();
        Assert.False(run.PauseChildPanel.ActiveSelf);
        Assert.True(run.Pause.IsCountingDown);
        // The press that resumed must not also reach the hero as a leap; a missing clip name
        // counts as none playing.
        Assert.Equal("", run.Hero.MyAnimation?.CurrentClipName ?? "");

        // Resuming goes through a countdown, so normal time and the hidden outer panel are
        // expected only after it has run out.
        run.StepSeconds(4.1);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.PausePanel.ActiveSelf);
    }

    [Fact]
    public void The_arrows_reach_every_button_of_the_pause_panel_and_enter_presses_home()
    {
        var run = new ResultsScene();
        run.StepSeconds(3);
        run.Input.Press(Key.Escape);
        run.Step(2);

        var seen = new HashSet<string?>();
        for (int i = 0; i < 5; i++)
        {
            // The name is noted before Tab is pressed, so the first one is the button focused on
            // opening. Five passes must give five different names, and the fifth Tab wraps round
            // to Resume.
            seen.Add(Focused(run));
            run.Input.Press(Key.Tab);
            run.Step();
        }
        Assert.Equal(new HashSet<string?>
        {
            PausePanelBuilder.MusicButtonName, PausePanelBuilder.SoundButtonName, PausePanelBuilder.ResumeButtonName,
            PausePanelBuilder.RetryButtonName, PausePanelBuilder.HomeButtonName,
        }, seen);
        Assert.Equal(PausePanelBuilder.ResumeButtonName, Focused(run));

        run.Input.Press(Key.Down);
        run.Step();
        Assert.Equal(PausePanelBuilder.RetryButtonName, Focused(run));
        run.Input.Press(Key.Right);
        run.Step();
        Assert.Equal(PausePanelBuilder.HomeButtonName, Focused(run));
        run.Input.Press(Key.Enter);
        run.Step(2);
        Assert.Equal(SceneNames.Loading, run.Host.Scenes.Active?.Name);
        // Pausing had set the time scale to 0; leaving by Home must restore it, or the next scene
        // would start frozen.
        Assert.Equal(1f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_results_panel_opens_on_ok_and_enter_leaves_it()
    {
        var run = new ResultsScene();
        run.StepSeconds(3);
        run.ShowResults(score: 120f, coins: 4);
        run.Step();
        Assert.Equal(ResultsPanelBuilder.OkButtonName, Focused(run));

        run.Input.Press(Key.Enter);
        run.Step(2);
        Assert.Equal(SceneNames.ChooseCharacter, run.Host.Scenes.Active?.Name);
    }

    [Fact]
    public void Space_still_leaps_in_a_run_with_buttons_on_screen()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();
        run.Input.Space();
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        // Buttons on screen take no focus during play, so Space is left to the hero.
        Assert.Null(run.Host.Ui.Focus.Focused);
    }
}
