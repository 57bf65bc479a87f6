/*
 * Checks how the physics step moves a Rigidbody: gravity, forces, drag, frozen axes and the push
 * that separates overlapping boxes. Tests build a GameHost, set up bodies through FreeBody or the
 * fixture's Box and Mover, advance time in units of Step and then read position and velocity. Step
 * is 0.02 s, which the expected numbers rely on. Forces and constraints are set before stepping,
 * since it is the step that applies them.
 */
using System.Numerics;
using Volta.Engine.Physics;
using static Volta.Engine.Tests.Physics.PhysicsFixture;

namespace Volta.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Has no collider, so nothing can push it. Gravity is off unless asked for, which leaves the
    /// tested force as the only influence.
    /// </summary>
    private static Rigidbody FreeBody(GameHost host, Vector3 position, bool gravity = false)
    {
        var obj = host.CreateObject("body");
        obj.Transform.Position = position;
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    [Fact]
    public void Gravity_accelerates_a_body_and_can_be_changed()
    {
        var host = new GameHost();
        var body = FreeBody(host, Vector3.Zero, gravity: true);
        host.StepSeconds(1, Step);
        Assert.Equal(-9.81f, body.Velocity.Y, 1e-3f);
        // Velocity first, then position, each step: 50 steps fall g·dt²·(50·51/2).
        Assert.Equal(-9.81f * 0.0004f * 1275f, body.Transform.Position.Y, 1e-3f);

        host.Physics.Gravity = new Vector3(0, -48, 0);
        // Clears the speed gained in the first second. Then 25 steps of -48 · 0.02 = -0.96 each
        // give -24.
        body.Velocity = Vector3.Zero;
        host.StepSeconds(0.5, Step);
        Assert.Equal(-24f, body.Velocity.Y, 1e-3f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_by_its_rule(ForceMode mode, float expectedSpeed)
    {
        var host = new GameHost();
        var body = FreeBody(host, Vector3.Zero);
        body.Mass = 2f;
        body.AddForce(new Vector3(10, 0, 0), mode);
        // With force 10, mass 2 and a step of 0.02: Force gives 10 / 2 · 0.02 = 0.1, Acceleration
        // 10 · 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange the full 10.
        host.Step(Step);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);

        // A push is used up by one step. If it were kept, Force would read 0.2 after this one.
        host.Step(Step);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, true, true)]
    [InlineData(RigidbodyConstraints.FreezePositionX, false, true)]
    [InlineData(RigidbodyConstraints.FreezePositionY, true, false)]
    [InlineData(RigidbodyConstraints.FreezePosition, false, false)]
    [InlineData(RigidbodyConstraints.FreezeAll, false, false)]
    [InlineData(RigidbodyConstraints.FreezeRotation, true, true)]
    public void A_frozen_axis_stays_put_under_gravity_and_impulses(RigidbodyConstraints constraints, bool xMoves, bool yMoves)
    {
        var host = new GameHost();
        var start = new Vector3(9.5f, 3, -5);
        var body = FreeBody(host, start, gravity: true);
        body.Constraints = constraints;
        // Pushes on X and Y together, so an axis that stays put does so because it is frozen. Z
        // gets no push and must keep its start value in every case.
        body.AddForce(new Vector3(-1800, 60, 0) * 0.02f, ForceMode.Impulse);
        host.StepFrames(10, Step);

        var p = body.Transform.Position;
        // Compared without tolerance: a frozen axis may not drift even by a rounding error.
        Assert.Equal(xMoves, p.X != start.X);
        Assert.Equal(yMoves, p.Y != start.Y);
        Assert.Equal(start.Z, p.Z);
    }

    [Fact]
    public void Releasing_the_constraints_lets_the_body_fly()
    {
        var host = new GameHost();
        var body = FreeBody(host, Vector3.Zero, gravity: true);
        body.Constraints = RigidbodyConstraints.FreezeAll;
        host.StepFrames(5, Step);
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        body.Constraints = RigidbodyConstraints.None;
        body.AddForce(new Vector3(36, 1.2f, 0), ForceMode.Impulse);
        host.StepFrames(5, Step);
        // For a mass of 1 the push gives 36 · 0.02 · 5 = 3.6, comfortably past the limit of 3.
        Assert.True(body.Transform.Position.X > 3f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, false)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, true)]
    public void Frozen_rotation_ignores_spin_about_that_axis(RigidbodyConstraints constraints, bool staysUpright)
    {
        var host = new GameHost();
        var body = FreeBody(host, Vector3.Zero);
        body.Constraints = constraints;
        body.AngularVelocity = new Vector3(0, 0, MathF.PI);
        host.StepSeconds(0.5, Step);
        // Half a second at half a turn per second: a quarter turn about z.
        Assert.Equal(staysUpright ? 1f : 0f, body.Transform.Up.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_pushes()
    {
        var host = new GameHost();
        var body = FreeBody(host, Vector3.Zero, gravity: true);
        body.IsKinematic = true;
        body.AddForce(Vector3.UnitX * 100, ForceMode.Impulse);
        // Pushes once more with the default mode, so that both an impulse and a plain AddForce are
        // shown to be ignored.
        body.AddForce(Vector3.UnitX * 100);
        host.StepFrames(5, Step);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        var host = new GameHost();
        var body = FreeBody(host, Vector3.Zero);
        body.Drag = 1f;
        body.Velocity = new Vector3(10, 0, 0);
        host.Step(Step);
        // Drag divides by 1 + drag · dt, here 1.02, giving 9.8039. Multiplying by 1 - 0.02 would
        // give 9.8, which four decimals tell apart.
        Assert.Equal(10f / 1.02f, body.Velocity.X, 4);
    }

    [Fact]
    public void A_falling_body_comes_to_rest_on_a_solid_floor()
    {
        var host = new GameHost();
        // Centred at -0.5 and 1 high, so its top lies at 0 and a crate of height 1 rests with its
        // centre at 0.5.
        Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var crate = Box(host, "crate", new Vector3(0, 3, 0));
        var body = crate.GameObject.AddComponent<Rigidbody>();

        host.StepSeconds(2, Step);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 3);
        // Gravity adds 9.81 · 0.02 ≈ 0.2 in a single step, so a resting body may show that much
        // speed; 0.25 leaves room for it.
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.25f, $"still moving at {body.Velocity.Y}");
        Assert.Equal(0f, crate.Transform.Position.X);
    }

    [Fact]
    public void A_trigger_floor_lets_a_body_fall_through()
    {
        var host = new GameHost();
        Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), trigger: true);
        var crate = Box(host, "crate", new Vector3(0, 3, 0));
        crate.GameObject.AddComponent<Rigidbody>();
        host.StepSeconds(2, Step);
        // Two seconds of free fall cover almost 20 units, so a crate that is not stopped ends far
        // below -5.
        Assert.True(crate.Transform.Position.Y < -5f);
    }

    [Fact]
    public void A_body_running_into_a_wall_is_pushed_back_along_the_shallowest_axis_and_keeps_its_other_motion()
    {
        var host = new GameHost();
        Box(host, "wall", new Vector3(10, 0, 0), new Vector3(1, 100, 10));
        var runner = Box(host, "runner", new Vector3(8, 0, 0));
        var body = runner.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The runner covers 0.6 per step and overlaps the wall by 0.2 on X at the second step.
        // That is far less than on Y or Z, so X is the axis it is pushed along.
        body.Velocity = new Vector3(30, 5, 0);

        host.StepFrames(10, Step);

        // The wall's near face is at 9.5, and half the runner's width brings its centre to 9.
        Assert.Equal(9f, runner.Transform.Position.X, 3);
        Assert.Equal(0f, body.Velocity.X);
        Assert.Equal(5f, body.Velocity.Y);
        // Ten steps at speed 5 make 1 unit, so sliding along the wall costs no upward motion.
        Assert.True(runner.Transform.Position.Y > 0.9f);
    }

    [Fact]
    public void A_frozen_axis_is_not_used_to_push_out()
    {
        var host = new GameHost();
        Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var crate = Box(host, "crate", new Vector3(0, 0.3f, 0));
        var body = crate.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The crate is only 0.2 deep on Y, which would be the shortest way out. With Y and Z
        // frozen, X is left.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ;
        host.Step(Step);
        Assert.Equal(0.3f, crate.Transform.Position.Y, 5);
        Assert.Equal(0f, crate.Transform.Position.Z);
        // Clearing a floor 20 wide takes 10 plus half the crate, 10.5. The crate starts in the
        // middle, so either side is accepted.
        Assert.True(MathF.Abs(crate.Transform.Position.X) >= 10.5f - 1e-3f);
    }

    [Fact]
    public void Two_bodies_pushed_into_each_other_share_the_separation()
    {
        var host = new GameHost();
        var left = Box(host, "left", new Vector3(-0.25f, 0, 0));
        var right = Box(host, "right", new Vector3(0.25f, 0, 0));
        left.GameObject.AddComponent<Rigidbody>().UseGravity = false;
        right.GameObject.AddComponent<Rigidbody>().UseGravity = false;
        host.Step(Step);
        // The boxes overlap by 0.5 and each gives way by half of it: -0.25 - 0.25 = -0.5.
        Assert.Equal(-0.5f, left.Transform.Position.X, 4);
        Assert.Equal(0.5f, right.Transform.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_platform_is_not_pushed_but_pushes()
    {
        var host = new GameHost();
        var platform = Mover(host, "platform", Vector3.Zero);
        var crate = Box(host, "crate", new Vector3(0, 0.8f, 0));
        crate.GameObject.AddComponent<Rigidbody>().UseGravity = false;
        host.Step(Step);
        Assert.Equal(Vector3.Zero, platform.Transform.Position);
        // The overlap is 0.2 and the platform takes no share, so the crate moves the whole way
        // from 0.8 to 1.
        Assert.Equal(1f, crate.Transform.Position.Y, 4);
    }
}
