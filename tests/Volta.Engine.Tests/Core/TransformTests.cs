/*
 * Checks the rotation conventions in EulerMath and the way Transform places objects in the world.
 * Angles are in degrees, forward is +Z, right is +X and up is +Y. Most tests rotate or place
 * something and compare the resulting vectors through Near, because float trigonometry does not
 * give exact values. Exact equality is kept for results that must not drift, such as a scale read
 * back or a move that has arrived.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Mathx;

namespace Volta.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance applies to the whole vector and not to each
    /// component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // a quarter turn around y sends forward to the right
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]    // pitching up by 90 points forward up
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Forward_follows_euler_degrees(float x, float y, float z, float fx, float fy, float fz)
    {
        var host = new GameHost();
        var o = host.CreateObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Fact]
    public void Roll_applies_before_pitch_and_yaw()
    {
        // (-90, 90, 0): yaw right then pitch up: forward ends up pointing up, up points left-ish? Check by composing by hand.
        var q = EulerMath.ToQuaternion(30, 40, 50);
        // In a System.Numerics quaternion product the right-hand factor acts first, so this rolls
        // around z, then pitches around x, then yaws around y. Swapping factors would give another
        // rotation.
        var byHand = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40 * EulerMath.Deg2Rad)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * EulerMath.Deg2Rad)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50 * EulerMath.Deg2Rad);
        // Two axes are enough: once the images of X and Z agree, the third axis is fixed too.
        Near(Vector3.Transform(Vector3.UnitX, byHand), Vector3.Transform(Vector3.UnitX, q));
        Near(Vector3.Transform(Vector3.UnitZ, byHand), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Theory]
    [InlineData(-90, 90, 0)]
    [InlineData(-90, -90, 0)]
    [InlineData(11, 180, 3.45f)]
    [InlineData(30, 200, 350)]
    [InlineData(0, 0, 180)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = EulerMath.ToQuaternion(x, y, z);
        // Different angles can describe one rotation, above all at a pitch of -90, where yaw and
        // roll turn around the same line. So the test compares turned vectors and not the angles
        // themselves.
        var back = EulerMath.ToQuaternion(EulerMath.FromQuaternion(q));
        Near(Vector3.Transform(Vector3.UnitZ, q), Vector3.Transform(Vector3.UnitZ, back));
        Near(Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitY, back));
    }

    [Fact]
    public void Euler_angles_read_back_in_0_to_360()
    {
        var e = EulerMath.FromQuaternion(EulerMath.ToQuaternion(-30, -45, -10));
        // Negative angles come back with 360 added: -30 becomes 330, -45 becomes 315 and -10
        // becomes 350.
        Near(new Vector3(330, 315, 350), e, 0.01f);
    }

    [Fact]
    public void Child_world_placement_composes_parent_scale_rotation_and_position()
    {
        var host = new GameHost();
        var parent = host.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0), then
        // moved by (10, 0, 0) to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // The child's world position has already been read once, so this also shows that moving
        // the parent updates it: (0, 5, 0) plus the same offset (2, 0, 0).
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void Mirrored_local_scale_keeps_y_and_z()
    {
        var host = new GameHost();
        var o = host.CreateObject("hero");
        o.Transform.LocalScale = new Vector3(1, 3, 4);
        var s = o.Transform.LocalScale;
        // Flips x using the y and z just read back, which works only if the getter returns the
        // scale exactly as it was set.
        o.Transform.LocalScale = new Vector3(-1, s.Y, s.Z);
        Assert.Equal(new Vector3(-1, 3, 4), o.Transform.LocalScale);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked()
    {
        var host = new GameHost();
        var a = host.CreateObject("a");
        a.Transform.Position = new Vector3(3, 4, 5);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var o = host.CreateObject("o");
        o.Transform.Position = new Vector3(1, 1, 1);

        o.Transform.SetParent(a.Transform, worldPositionStays: true);
        Near(new Vector3(1, 1, 1), o.Transform.Position);

        // Without keeping the world placement the local values stay, and with no parent local and
        // world position are the same.
        o.Transform.SetParent(null, worldPositionStays: false);
        Near(o.Transform.LocalPosition, o.Transform.Position);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var host = new GameHost();
        var a = host.CreateObject("a");
        var b = host.CreateObject("b", a.Transform);
        // Accepting this would close a loop between a and b, and walking up the parents would
        // never reach a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Move_towards_stops_on_the_target_exactly()
    {
        var p = new Vector3(0, 0, 0);
        var target = new Vector3(3, 4, 0);
        p = EulerMath.MoveTowards(p, target, 2f);
        // The target is 5 away, so a step of 2 covers 2/5 of (3, 4, 0), which is (1.2, 1.6, 0).
        Near(new Vector3(1.2f, 1.6f, 0), p);
        p = EulerMath.MoveTowards(p, target, 2f);
        // The distance left goes from 3 to 1, so this last step of 2 would overshoot; it has to
        // land on the target itself, hence the exact comparison.
        p = EulerMath.MoveTowards(p, target, 2f);
        Assert.Equal(target, p);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var host = new GameHost();
        var o = host.CreateObject("cam");
        o.Transform.Position = new Vector3(0, 10, -10);
        o.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -10, 10)), o.Transform.Forward);
        // Forward alone leaves the roll open, so this rules out a camera that looks at the target
        // upside down.
        Assert.True(o.Transform.Up.Y > 0);
    }
}
