/*
 * Checks the player's leap between the walls: what starts it, its path and length, and the sound
 * and flash that go with it. Tests start from OnTheRightWall, so the first leap is to the left,
 * and they step frame by frame while watching ClipPlaying, which is empty when no clip runs. The
 * hero's IsLeft flag and scale change as the leap starts, while its position reaches the wall only
 * when the clip ends.
 */
using Volta.Engine.Input;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Run;

public class LeapTests
{
    /// <summary>
    /// The callback writes preferences before the scene starts. The extra step after the entrance
    /// gives the hero a frame at rest before any tap.
    /// </summary>
    private static RunScene OnTheRightWall(Action<Volta.Engine.Prefs.IPreferences>? prepare = null)
    {
        var run = new RunScene(prepare);
        run.StepUntilEntranceEnds();
        run.Step();
        return run;
    }

    [Fact]
    public void A_tap_leaps_to_the_left_wall_in_a_third_of_a_second_and_the_next_one_back()
    {
        var run = OnTheRightWall();
        run.Input.Tap();
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        // IsLeft names the wall being leapt to, so it is already true in the first frame of the
        // leap.
        Assert.True(run.Hero.IsLeft);
        Assert.True(run.Hero.IsRoller);
        Assert.Equal(1f, run.Hero.Transform.LocalScale.X);

        int frames = run.StepUntilClipEnds();
        // A third of a second is 20 frames at 60 a second, with two frames of slack either way.
        Assert.InRange(frames, 18, 22);
        var left = run.Hero.Transform.Position;
        Assert.Equal(HeroPlacement.LeftWallX, left.X, 4);
        Assert.Equal(HeroPlacement.WallY, left.Y, 4);
        Assert.Equal(HeroPlacement.HeroZ, left.Z, 4);

        run.Input.Space();
        run.Step();
        Assert.Equal(Hero.LeftToRightJump, run.ClipPlaying);
        Assert.False(run.Hero.IsLeft);
        Assert.Equal(-1f, run.Hero.Transform.LocalScale.X);
        run.StepUntilClipEnds();
        Assert.Equal(HeroPlacement.RightWallX, run.Hero.Transform.Position.X, 4);
    }

    [Fact]
    public void Leap_arcs_up_and_toward_the_view_and_lands_with_the_roll_ended_by_the_wall()
    {
        var run = OnTheRightWall();
        run.Input.Tap();
        run.Step();
        // The extremes start at the far ends of the float range so that the first sample replaces
        // both. A smaller Z is nearer the view.
        float highest = float.MinValue, nearest = float.MaxValue;
        while (run.ClipPlaying != "")
        {
            run.Step();
            var p = run.Hero.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            nearest = MathF.Min(nearest, p.Z);
        }
        Assert.True(highest > HeroPlacement.WallY + 2f);
        Assert.True(nearest < HeroPlacement.HeroZ - 1f);
        // The left wall's trigger strip took the roll away as the hero landed.
        run.Step(3);
        Assert.False(run.Hero.IsRoller);
    }

    [Fact]
    public void Taps_while_a_clip_plays_and_a_second_tap_in_the_next_frame_do_nothing()
    {
        var run = OnTheRightWall();
        run.Input.Tap();
        run.Step();
        run.Input.Tap();
        run.Step();
        Assert.True(run.Hero.IsLeft);
        // With the two steps above, these presses end about 12 frames into a leap of about 20, so
        // all of them fall in the air. An obeyed press would turn IsLeft back to false.
        for (int i = 0; i < 5; i++)
        {
            run.Input.Space();
            run.Step(2);
        }
        Assert.True(run.Hero.IsLeft);
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        run.StepUntilClipEnds();
        Assert.True(run.Hero.IsLeft);
        Assert.Equal(HeroPlacement.LeftWallX, run.Hero.Transform.Position.X, 4);
    }

    [Fact]
    public void A_finger_on_a_touch_screen_leaps_as_it_comes_down_only()
    {
        var run = OnTheRightWall();
        // A finger already resting on the screen is no tap; the same finger leaps once its phase
        // is Began.
        run.Input.Finger(3, TapInput.OpenSky, TouchPhase.Stationary);
        run.Step();
        Assert.Equal("", run.ClipPlaying);
        run.Input.Finger(3, TapInput.OpenSky, TouchPhase.Began);
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Leap_sound_obeys_the_sound_switch(int isOnSound, bool heard)
    {
        var run = OnTheRightWall(prefs => prefs.SetInt(ProgressKeys.IsOnSound, isOnSound));
        run.Input.Tap();
        run.Step();
        Assert.Equal(heard, run.Hero.JumpAudio!.IsPlaying);
        Assert.Equal(heard, run.Hero.RunAudio!.IsPlaying);
    }

    [Fact]
    public void Sound_switch_is_read_at_each_leap()
    {
        var run = OnTheRightWall();
        run.Prefs.SetInt(ProgressKeys.IsOnSound, 0);
        // Stopping the source first means that a sound heard after the tap could come only from
        // this leap.
        run.Hero.JumpAudio!.Stop();
        run.Input.Tap();
        run.Step();
        Assert.False(run.Hero.JumpAudio.IsPlaying);
    }

    [Fact]
    public void Leap_flash_shows_with_the_leap_and_is_gone_within_a_fifth_of_a_second()
    {
        var run = OnTheRightWall();
        var flash = run.Host.Find(HeroEffects.LeapFlashName);
        Assert.Null(flash);
        run.Input.Tap();
        run.Step();
        Assert.True(run.Hero.EffectJump!.ActiveSelf);
        // Twelve frames are a fifth of a second at 60 a second.
        run.Step(12);
        Assert.False(run.Hero.EffectJump.ActiveSelf);
    }
}
