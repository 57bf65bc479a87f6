/*
 * Checks how a time becomes a pose, first on Vector3Curve alone, then through a ClipPlayer stepped
 * by AnimationFixture. The curve tests evaluate keys directly; the player tests add a clip, call
 * Play, step frames and read the transforms. Expected positions of the slide follow from frames of
 * 1/16 s and 10 units in one second. The last tests cover tracks that find children by path and
 * rotation keyed in degrees.
 */
using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Mathx;
using static Volta.Engine.Tests.Animation.AnimationFixture;

namespace Volta.Engine.Tests.Animation;

public class ClipSamplingTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void Linear_curve_holds_its_end_keys_outside_them(float time, float expectedX)
    {
        var curve = new Vector3Curve(CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)));
        AssertNear(new Vector3(expectedX, 0, 0), curve.Evaluate(time));
    }

    /// <summary>
    /// The values fit t²(3 − 2t): at 0.25 that is 0.0625 × 2.5 = 0.15625, times 10 units.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.5625f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.75f, 8.4375f)]
    public void Smooth_curve_eases_in_and_out(float time, float expectedX)
    {
        var curve = new Vector3Curve(CurveInterpolation.Smooth, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)));
        AssertNear(new Vector3(expectedX, 0, 0), curve.Evaluate(time));
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_each_segment_uses_its_own_keys()
    {
        var curve = new Vector3Curve(CurveInterpolation.Linear,
            (2f, new Vector3(0, 4, 0)), (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)));
        // Once sorted, 0.5 lies midway between the keys at 0 and 1, and 1.5 midway between those
        // at 1 and 2: 2 + 0.5 × 2 = 3.
        AssertNear(new Vector3(0, 1, 0), curve.Evaluate(0.5f));
        AssertNear(new Vector3(0, 3, 0), curve.Evaluate(1.5f));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 2.5f)]
    [InlineData(8, 5f)]
    [InlineData(15, 9.375f)]
    public void Played_clip_poses_the_object_at_the_time_that_passed(int frames, float expectedX)
    {
        var f = new AnimationFixture();
        // Far off the path, so the zero-frame case passes only if Play itself writes the first
        // pose.
        f.Hero.Transform.LocalPosition = new Vector3(99, 99, 99);
        f.Player.AddClip(Slide("leap"));
        f.Player.Play("leap");
        f.Frames(frames);
        AssertNear(new Vector3(expectedX, 0, 0), f.Hero.Transform.LocalPosition);
        Assert.Equal(frames / 16f, f.Player["leap"].Time, 4);
    }

    /// <summary>
    /// Expected x is 0.25 s × clip speed × time scale × 10. The 2 × 2 case lands exactly on the
    /// clip's end, and a time scale of 0 holds the first pose.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2.5f)]
    [InlineData(2f, 1f, 5f)]
    [InlineData(0.5f, 1f, 1.25f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 2f, 5f)]
    [InlineData(2f, 2f, 10f)]
    public void Clip_speed_and_time_scale_multiply_the_frame_time(float clipSpeed, float timeScale, float expectedX)
    {
        var f = new AnimationFixture();
        f.Player.AddClip(Slide("leap")).Speed = clipSpeed;
        f.Host.Clock.TimeScale = timeScale;
        f.Player.Play("leap");
        f.Frames(4); // 0.25 s of real time
        AssertNear(new Vector3(expectedX, 0, 0), f.Hero.Transform.LocalPosition);
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_leave_the_rest_alone()
    {
        var f = new AnimationFixture();
        var body = f.Host.CreateObject("Body", f.Hero.Transform);
        var arm = f.Host.CreateObject("Arm", body.Transform);
        // Paths are relative to the player's object. Body/Missing matches no child and must be
        // skipped without disturbing the other tracks.
        var clip = new AnimationClip("wave", 1f)
            .AddPosition("Body/Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 4, 0)))
            .AddScale("Body", CurveInterpolation.Linear, (0f, Vector3.One), (1f, new Vector3(3, 3, 3)))
            .AddPosition("Body/Missing", CurveInterpolation.Linear, (0f, Vector3.One));
        f.Player.AddClip(clip);
        f.Hero.Transform.LocalPosition = new Vector3(7, 0, 0);

        f.Player.Play("wave");
        f.Frames(8);

        AssertNear(new Vector3(0, 2, 0), arm.Transform.LocalPosition);
        AssertNear(new Vector3(2, 2, 2), body.Transform.LocalScale);
        // Body has only a scale track and the hero has none, so their positions stay as they were.
        AssertNear(Vector3.Zero, body.Transform.LocalPosition);
        AssertNear(new Vector3(7, 0, 0), f.Hero.Transform.LocalPosition);
    }

    /// <summary>
    /// 0° and 360° are the same orientation, so blending between the keys' quaternions would not
    /// turn the object at all. The angles themselves must be interpolated: 0.25 × 360 = 90.
    /// </summary>
    [Theory]
    [InlineData(4, 90f)]
    [InlineData(8, 180f)]
    [InlineData(12, 270f)]
    public void Rotation_keys_a_full_turn_apart_spin_through_every_angle(int frames, float expectedYaw)
    {
        var f = new AnimationFixture();
        f.Player.AddClip(new AnimationClip("spin", 1f)
            .AddRotation("", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0))));
        f.Player.Play("spin");
        f.Frames(frames);
        AssertSameRotation(EulerMath.ToQuaternion(0, expectedYaw, 0), f.Hero.Transform.LocalRotation);
    }
}
