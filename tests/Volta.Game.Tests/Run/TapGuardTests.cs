/*
 * Checks which taps make the hero leap and which belong to the interface. Each test starts on the
 * right wall, sends a tap, touch or Space through the input source, steps one frame, then reads
 * the clip, the hero's side or the selected interface object. A tap on a button acts on the button
 * alone, while one on open space or a plain panel leaps, and Space leaps wherever the pointer is.
 */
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
        // Sets the state by hand instead of pressing a button, so the interface's selection stays
        // as the last tap left it; the tests below rely on that.
        run.Host.Clock.TimeScale = 1f;
        run.Host.FindIncludingInactive("PausePanel")?.SetActive(false);
        run.Host.FindIncludingInactive("PauseChildPanel")?.SetActive(false);
    }

    /// <summary>
    /// Find must reach the object here, so an inactive button has to be switched on first.
    /// </summary>
    private static Vector2 CentreOf(RunScene run, string name) => run.Host.Find(name)!.GetComponent<UiRect>()!.Rect.Center;

    [Fact]
    public void Taps_are_ignored_while_paused()
    {
        var run = OnTheRightWall();
        run.Host.Clock.TimeScale = 0f;
        // Both ways of leaping are tried in the same paused frame.
        run.Input.Tap().Space();
        run.Step();
        Assert.Equal("", run.ClipPlaying);
        Assert.False(run.Hero.IsLeft);

        run.Host.Clock.TimeScale = 1f;
        run.Input.Tap();
        run.Step();
        // IsLeft flips on the first frame of the leap, not on landing, so a single step is enough.
        Assert.True(run.Hero.IsLeft);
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
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
    }

    /// <summary>
    /// Two runs with the same seed, one clicked through the interface and one tapped at the
    /// button's centre, must end the frame alike. Comparing them, rather than expecting no
    /// movement, leaves room for whatever the button itself does to the hero.
    /// </summary>
    [Theory]
    [InlineData("Skill1_Btn")]
    [InlineData("Skill2_Btn")]
    [InlineData("Pause_Btn")]
    [InlineData("SkillRevive_Btn")]
    [InlineData("SkillDieRush500m_Btn")]
    public void A_tap_on_a_button_does_what_its_click_does_and_no_leap(string button)
    {
        var clicked = OnTheRightWall();
        // Switched on in both runs, so a button that starts hidden can be found and pressed.
        clicked.Host.FindIncludingInactive(button)!.SetActive(true);
        Assert.True(clicked.Host.Ui.Click(clicked.Host.Find(button)!));
        clicked.Step();

        var tapped = OnTheRightWall();
        tapped.Host.FindIncludingInactive(button)!.SetActive(true);
        tapped.Input.Tap(CentreOf(tapped, button));
        tapped.Step();

        Assert.Equal(button, tapped.Host.Ui.CurrentSelected?.Name);
        Assert.Equal(clicked.ClipPlaying, tapped.ClipPlaying);
        Assert.Equal(clicked.Hero.IsLeft, tapped.Hero.IsLeft);
        Assert.Equal(clicked.Hero.Transform.Position, tapped.Hero.Transform.Position);
    }

    [Fact]
    public void A_button_added_to_the_interface_later_holds_back_the_leap_too()
    {
        var run = OnTheRightWall();
        var hud = run.Host.Find("Pause_Btn")!.Transform.Parent!;
        int presses = 0;
        var added = PanelWidgets.Button(run.Host, "Added_Btn", hud, PanelWidgets.Middle, new Vector2(0f, 200f), new Vector2(160f, 80f),
            primary: true, caption: "NEW");
        added.OnClick.AddListener(() => presses++);
        // Gives the new button a frame in the interface before it is tapped.
        run.Step();

        run.Input.Tap(CentreOf(run, "Added_Btn"));
        run.Step();

        // Exactly one press: the tap reached the button once and went no further.
        Assert.Equal(1, presses);
        Assert.Equal("", run.ClipPlaying);
        Assert.False(run.Hero.IsLeft);
    }

    [Fact]
    public void Space_leaps_wherever_the_pointer_rests()
    {
        var run = OnTheRightWall();
        var pause = CentreOf(run, "Pause_Btn");
        // Leaves the pause button selected, and the pointer is then put back on it: the two
        // conditions that hold back a tap must not hold back Space.
        run.Input.Tap(pause);
        run.Step();
        Resume(run);
        run.Input.Pointer = pause;
        run.Input.Space();
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
    }

    [Fact]
    public void Tapping_the_score_panel_still_leaps()
    {
        var run = OnTheRightWall();
        // The panel is part of the interface but not a button, so it must not swallow the tap.
        run.Input.Tap(CentreOf(run, RunHudBuilder.ScorePanelName));
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
    }

    [Fact]
    public void A_finger_coming_down_on_a_button_does_not_leap()
    {
        var run = OnTheRightWall();
        // A touch takes another way in than a tap, and must be held back on the frame it begins.
        run.Input.Finger(2, CentreOf(run, "Pause_Btn"), Volta.Engine.Input.TouchPhase.Began);
        run.Step();
        Assert.Equal("Pause_Btn", run.Host.Ui.CurrentSelected?.Name);
        Assert.Equal("", run.ClipPlaying);
    }
}
