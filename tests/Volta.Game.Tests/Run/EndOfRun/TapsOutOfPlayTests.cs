/*
 * Checks that a tap neither starts a leap nor changes the hero's wall while an offer is open or a
 * rocket carries the hero.
 */
using Volta.Game.Run;

namespace Volta.Game.Tests.Run.EndOfRun;

public class TapsOutOfPlayTests
{
    [Fact]
    public void Taps_during_the_offer_leave_the_fallen_hero_alone()
    {
        var scene = new EndOfRunScene(revives: 1);
        scene.LoseLastHeart();
        // Waits for the clip in progress to end, within 120 frames, so an empty name after the tap
        // means the tap started none.
        scene.StepUntil(() => scene.Run.ClipPlaying == "", 120);
        bool wasLeft = scene.Hero.IsLeft;

        scene.Run.Input.Tap();
        scene.Step();

        Assert.Equal("", scene.Run.ClipPlaying);
        Assert.Equal(wasLeft, scene.Hero.IsLeft);
        Assert.True(scene.ReviveButton.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_rocket_only_makes_the_leap_sound()
    {
        var scene = new EndOfRunScene();
        scene.Hero.CallSkill1Rocket(scene.Rockets.Skill1Rocket, 500f);
        scene.StepUntil(() => scene.Run.ClipPlaying == "", 120);
        bool wasLeft = scene.Hero.IsLeft;

        var leap = scene.Hero.JumpAudio!;
        // Stopped by hand, so a playing sound afterwards comes from the tap and not from an
        // earlier leap.
        leap.Stop();
        Assert.False(leap.IsPlaying);

        scene.Run.Input.Tap();
        scene.Step();

        Assert.Equal("", scene.Run.ClipPlaying);
        Assert.Equal(wasLeft, scene.Hero.IsLeft);
        Assert.True(leap.IsPlaying);
    }
}
