/*
 * Follows the run's entrance: the hero stands for a second with taps locked, flies to the right
 * wall, and then the lock lifts and the climb begins. Tests step a RunScene to a point in that
 * sequence, sometimes place the hero by hand, and check the frame on which the entrance ends. The
 * stocked shield and the music, both set through preferences, are checked at the same moment.
 */
using Volta.Game.Shared;
using Volta.Game.Progress;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run;

public class EntranceTests
{
    [Fact]
    public void Hero_stands_still_for_a_second_then_flies_to_the_right_wall_and_takes_taps()
    {
        var run = new RunScene();
        run.Step();
        Assert.True(run.Hero.IsLockTouch);
        Assert.Equal(0f, run.Host.Run().ScrollVelocity.X);
        // A narrow range and not an exact zero, which leaves room for a slight creep in the scroll
        // speed.
        Assert.InRange(run.Host.Run().ScrollVelocity.Y, -0.01f, 0f);

        var start = run.Hero.Transform.Position;
        // With the first step this makes 59 frames, one short of the full second of standing.
        run.Step(58);
        Assert.Equal(start, run.Hero.Transform.Position);
        Assert.False(run.Hero.IsEntranceRunning);

        int frames = run.StepUntilEntranceEnds();
        var end = run.Hero.Transform.Position;
        Assert.Equal(HeroPlacement.RightWallX, end.X);
        Assert.Equal(HeroPlacement.WallY, end.Y);
        Assert.Equal(HeroPlacement.HeroZ, end.Z);
        // Set to -30 by the entrance, then creeping faster by 0.05 per second.
        Assert.InRange(run.Host.Run().ScrollVelocity.Y, -30.05f, -30f);
        Assert.False(run.Hero.IsLeft);
        Assert.Equal(-1f, run.Hero.Transform.LocalScale.X);
        // One frame of the entrance per unit of the flight plus the frame that finds it arrived.
        Assert.InRange(frames, 2, 60);
    }

    [Fact]
    public void Taps_during_the_entrance_do_nothing()
    {
        var run = new RunScene();
        // The hero locks taps on its first frame; the loop below must see the whole locked stretch.
        run.Step();
        Assert.True(run.Hero.IsLockTouch);
        int tapped = 0;
        // The cap of 300 frames keeps a lock that never lifts from hanging the test; the check
        // after the loop then fails.
        for (int i = 0; i < 300 && run.Hero.IsLockTouch; i++)
        {
            if (i % 3 == 0) { run.Input.Tap().Space(); tapped++; }
            run.Step();
            Assert.Equal("", run.ClipPlaying);
            Assert.False(run.Hero.IsLeft);
        }
        Assert.False(run.Hero.IsLockTouch);
        // Guards against a loop that ends too soon to prove anything: with a tap on every third
        // frame, eleven taps need at least 31 locked frames.
        Assert.True(tapped > 10);
    }

    [Fact]
    public void Entrance_ends_in_the_first_frame_that_starts_on_the_wall_point()
    {
        var run = new RunScene();
        // Seventy frames are past the second of standing, so the hero is in flight and can be
        // placed by hand.
        run.Step(70);
        Assert.True(run.Hero.IsEntranceRunning);

        // Just below the end height, and just off the wall: still flying in.
        run.Hero.Transform.Position = new(HeroPlacement.RightWallX, HeroPlacement.ArrivalMinY - 0.01f, HeroPlacement.HeroZ);
        run.Step();
        Assert.True(run.Hero.IsLockTouch);
        run.Hero.Transform.Position = new(HeroPlacement.RightWallX - 0.01f, HeroPlacement.WallY, HeroPlacement.HeroZ);
        run.Step();
        Assert.True(run.Hero.IsLockTouch);

        // x >= 10 and y >= -16.39 at the start of a frame ends it, and that frame's move still happens.
        run.Hero.Transform.Position = new(HeroPlacement.RightWallX, HeroPlacement.ArrivalMinY, HeroPlacement.HeroZ);
        run.Step();
        Assert.False(run.Hero.IsLockTouch);
        Assert.False(run.Hero.IsEntranceRunning);
        // The height is WallY and not the ArrivalMinY it was set to, because the ending frame's
        // move carried the hero the rest of the way.
        Assert.Equal(HeroPlacement.WallY, run.Hero.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_frame_that_ends_the_entrance_still_moves_the_hero()
    {
        var run = new RunScene();
        run.Step(70);
        // Past the wall on X counts as arrived, and the offset makes the final move visible: one
        // unit back, from 3 beyond the wall to 2.
        run.Hero.Transform.Position = new(HeroPlacement.RightWallX + 3f, HeroPlacement.WallY, HeroPlacement.HeroZ);
        run.Step();
        Assert.False(run.Hero.IsEntranceRunning);
        Assert.Equal(HeroPlacement.RightWallX + 2f, run.Hero.Transform.Position.X, 4);
        // No more entrance moves after that.
        run.Step(5);
        Assert.Equal(HeroPlacement.RightWallX + 2f, run.Hero.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void Start_shield_uses_one_stocked_shield(int stocked, int left, bool raised)
    {
        var run = new RunScene(prefs => prefs.SetInt(ProgressKeys.NumberStartShield, stocked));
        run.StepUntilEntranceEnds();
        // The default of -1 tells a missing key from a stored 0, so an empty stock must stay at 0
        // and not drop below it.
        Assert.Equal(left, run.Prefs.GetInt(ProgressKeys.NumberStartShield, -1));
        Assert.Equal(raised, run.Hero.IsShowShield);
        Assert.Equal(raised, run.Hero.ShieldPlayer!.ActiveSelf);
        // The collider is read a frame later than the shield's own flags.
        run.Step();
        Assert.Equal(raised, run.Hero.GetComponent<Volta.Engine.Physics.BoxCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Music_starts_with_the_climb_only_when_switched_on(int isOnMusic, bool playing)
    {
        var run = new RunScene(prefs => prefs.SetInt(ProgressKeys.IsOnMusic, isOnMusic));
        // Half a second in, the hero is still standing, so the music must be silent under either
        // setting.
        run.Step(30);
        Assert.False(run.Hero.BackgroundMusicAudio!.IsPlaying);
        run.StepUntilEntranceEnds();
        run.Step();
        Assert.Equal(playing, run.Hero.BackgroundMusicAudio.IsPlaying);
    }
}
