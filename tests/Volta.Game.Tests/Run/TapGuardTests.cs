using System.Numerics;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Run;

public class TapGuardTests
{
    private static RunScene OnTheRightWall()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();
        return run;
    }

    /// <summary>The pause button stops the clock; the pause screen's resume starts it again.</summary>
    private static void Resume(RunScene run)
    {
        run.Host.Clock.TimeScale = 1f;
        run.Host.FindIncludingInactive("PausePanel")?.SetActive(false);
        run.Host.FindIncludingInactive("PauseChildPanel")?.SetActive(false);
    }

    private static Vector2 CentreOf(RunScene run, string name) => run.Host.Find(name)!.GetComponent<UiRect>()!.Rect.Center;

    [Fact]
    public void Taps_are_ignored_while_paused()
    {
        var run = OnTheRightWall();
        run.Host.Clock.TimeScale = 0f;
        run.Input.Tap().Space();
        run.Step();
        Assert.Equal("", run.ClipPlaying);
        Assert.False(run.Hero.isLeft);

        run.Host.Clock.TimeScale = 1f;
        run.Input.Tap();
        run.Step();
        Assert.True(run.Hero.isLeft);
    }

    [Fact]
    public void Tapping_the_pause_button_does_not_leap()
    {
        var run = OnTheRightWall();
        run.Input.Tap(CentreOf(run, "Pause_Btn"));
        run.Step();
        Assert.Equal("Pause_Btn", run.Host.Ui.CurrentSelected?.Name);
        Assert.Equal("", run.ClipPlaying);
        Resume(run);

        // With the pause button still selected, more taps over the interface stay ignored...
        run.Input.Tap(CentreOf(run, "Pause_Btn"));
        run.Step();
        Assert.Equal("", run.ClipPlaying);
        Resume(run);

        // ...but a tap in the open shaft clears the selection and leaps.
        run.Input.Tap();
        run.Step();
        Assert.Equal(player.RightToLeftJump, run.ClipPlaying);
    }

    [Theory]
    [InlineData("Skill1_Btn", true)]
    [InlineData("Skill2_Btn", true)]
    [InlineData("Pause_Btn", true)]
    [InlineData("SkillRevive_Btn", false)]
    public void Only_the_guarded_buttons_hold_back_the_leap(string button, bool guarded)
    {
        var run = OnTheRightWall();
        var target = run.Host.FindIncludingInactive(button)!;
        target.SetActive(true);
        run.Input.Tap(CentreOf(run, button));
        run.Step();
        Assert.Equal(button, run.Host.Ui.CurrentSelected?.Name);
        Assert.Equal(guarded ? "" : player.RightToLeftJump, run.ClipPlaying);
    }

    [Fact]
    public void Space_while_a_guarded_button_is_selected_and_the_pointer_is_over_the_interface_is_ignored()
    {
        var run = OnTheRightWall();
        var pause = CentreOf(run, "Pause_Btn");
        run.Input.Tap(pause);
        run.Step();
        Resume(run);
        run.Input.Pointer = pause;
        run.Input.Space();
        run.Step();
        Assert.Equal("", run.ClipPlaying);

        run.Input.Pointer = TapInput.OpenSky;
        run.Input.Space();
        run.Step();
        Assert.Equal(player.RightToLeftJump, run.ClipPlaying);
    }

    [Fact]
    public void Tapping_the_score_panel_still_leaps()
    {
        var run = OnTheRightWall();
        run.Input.Tap(CentreOf(run, RunHudBuilder.ScorePanelName));
        run.Step();
        Assert.Equal(player.RightToLeftJump, run.ClipPlaying);
    }

    [Fact]
    public void A_finger_coming_down_on_a_guarded_button_does_not_leap()
    {
        var run = OnTheRightWall();
        run.Input.Finger(2, CentreOf(run, "Pause_Btn"), Volta.Engine.Input.TouchPhase.Began);
        run.Step();
        Assert.Equal("Pause_Btn", run.Host.Ui.CurrentSelected?.Name);
        Assert.Equal("", run.ClipPlaying);
    }
}
