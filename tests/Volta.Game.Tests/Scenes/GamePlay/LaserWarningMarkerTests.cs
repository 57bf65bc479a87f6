/*
 * Triggers a laser by hand and checks that its warning sign and sound start together over the
 * right lane and end together.
 */
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Director;
using Volta.Game.Scenes.GamePlay.Feedback;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes.GamePlay;

public class LaserWarningMarkerTests
{
    [Fact]
    public void A_warning_puts_a_sign_over_its_lane_under_the_bar_with_a_whine_and_both_go_with_it()
    {
        var run = new RunScene();
        // The entrance is played out first, so the sign is checked as hidden in normal play.
        run.StepUntilEntranceEnds();
        var director = run.Host.FindObjectOfType<SpawnDirector>()!;
        var marker = run.Host.FindObjectOfType<LaserWarningMarker>()!;
        var sign = run.Host.FindIncludingInactive(FeedbackBuilder.LaserSignName)!;
        Assert.False(sign.ActiveSelf);

        director.CreateNewLaser();
        run.Step(2);

        Assert.True(marker.Showing && sign.ActiveSelf);
        Assert.True(marker.Whine!.IsPlaying);
        var camera = run.Host.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        // The expected centre is the lane's screen X held between 40 and 500, so a lane at 20
        // would put the sign at 40.
        float laneX = Math.Clamp(camera.WorldToScreenPoint(director.LaserLine!.GetWorldPosition(0)).X, 40f, 500f);
        var rect = sign.GetComponent<Volta.Engine.UI.UiRect>()!.Rect;
        Assert.Equal(laneX, rect.Center.X, 0);
        Assert.True(rect.Y >= Volta.Game.Scenes.GamePlay.SlimHudLayout.BarDepth);

        // Turns the director's delay from seconds into frames, with five to spare: a delay of 1.5
        // would give 95.
        run.Step((int)(director.TimerMaxDelayCreateLaser * 60) + 5);

        Assert.False(marker.Showing || sign.ActiveSelf);
        Assert.False(marker.Whine.IsPlaying);
    }
}
