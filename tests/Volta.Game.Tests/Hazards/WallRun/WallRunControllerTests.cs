/*
 * Checks the motion of the wall-run controller: jumps, falls, running speeds, landings and rolls,
 * wall runs, kicks off walls, climbs and the guarding of its settings. Each test builds the full
 * scene, places the runner or lets it run down the course by itself, and sets input between
 * frames. StepUntil waits for a state such as the first wall contact, so those tests depend on the
 * course layout but not on exact frame counts. Many expected numbers follow from gravity of 48 and
 * a frame of 1/60 s, which takes 0.8 off the vertical speed per frame.
 */
using System.Numerics;
using Volta.Engine.Physics;
using Volta.Game.Hazards.WallRun;
using Volta.Game.Scenes.WallRun;

namespace Volta.Game.Tests.Hazards.WallRun;

public class WallRunControllerTests
{
    /// <summary>A line along the upper deck that no wall touches.</summary>
    private static readonly Vector3 OpenLane = new(-12f, 0f, -10f);

    /// <summary>
    /// The numbers belong together: a speed of 24 against gravity of 48 reaches its top after 24 /
    /// 48 = 0.5 s at 24² / (2 × 48) = 6 units, and √384 rises 384 / (2 × 48) = 4 units. Other tests
    /// here rely on these defaults.
    /// </summary>
    [Fact]
    public void The_defaults_give_gravity_minus_48_a_jump_speed_of_24_and_a_wall_run_speed_of_root_384()
    {
        var f = new WallRunSceneFixture();

        Assert.Equal(-48f, f.Runner.Gravity, 4);
        Assert.Equal(24f, f.Runner.JumpSpeed, 4);
        Assert.Equal(MathF.Sqrt(384f), f.Runner.WallRunSpeed, 4);
    }

    [Fact]
    public void A_jump_on_open_ground_rises_the_jump_height_in_the_time_to_apex_and_gravity_takes_48_a_second_off()
    {
        var f = new WallRunSceneFixture();
        f.PlaceRunner(OpenLane);
        // Lets the runner settle on the deck first, since the jump is meant to start from the
        // ground.
        f.Step(30);
        Assert.True(f.Runner.IsGrounded);

        f.Input.PressJump();
        f.Step();
        float firstSpeed = f.Runner.LocalVelocity.Y;
        f.Step();
        Assert.Equal(-48f * f.Dt, f.Runner.LocalVelocity.Y - firstSpeed, 3);

        // Two frames have already run since the key press. With i + 2, topTime counts from the end
        // of the frame that took the jump, and the ranges lie around the ideal 6 units and 0.5 s.
        float top = 0f, topTime = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            if (f.Runner.Transform.Position.Y > top) { top = f.Runner.Transform.Position.Y; topTime = (i + 2) * f.Dt; }
        }
        Assert.InRange(top, 5.5f, 6.3f);
        Assert.InRange(topTime, 0.43f, 0.57f);
    }

    [Fact]
    public void Touching_a_run_wall_from_the_ground_lifts_the_runner_at_root_384_to_about_the_wall_run_height()
    {
        var f = new WallRunSceneFixture();
        f.StepUntil(() => f.Runner.IsWallRunning, 3, "the wall run on the right wall");

        // The frame that starts the wall run already applies gravity once, so the speed read here
        // is about 19.6 - 0.8 = 18.8.
        Assert.Equal(MathF.Sqrt(384f) - 48f * f.Dt, f.Runner.LocalVelocity.Y, 3);
        Assert.Equal(1f, f.Runner.WallSide);
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            top = MathF.Max(top, f.Runner.Transform.Position.Y);
        }
        // The ideal rise is 4 units; the range leaves room for stepping in whole frames.
        Assert.InRange(top, 3.5f, 4.2f);
        // Along the wall the fall is slowed to a slide.
        Assert.True(f.Runner.IsWallRunning);
        Assert.InRange(f.Runner.LocalVelocity.Y, -1f, 0f);
    }

    [Fact]
    public void The_fall_speed_never_passes_100()
    {
        var f = new WallRunSceneFixture();
        // From 400 units up the limit is reached after about 100 / 48 = 2.1 s and 104 units, so
        // most of the fall runs at full speed. The landing comes after about 5 s, well within the
        // 8 s the loop allows.
        f.PlaceRunner(OpenLane + new Vector3(0f, 400f, 0f));
        var body = f.Runner.GetComponent<Rigidbody>()!;
        float fastest = 0f;
        for (int i = 0; i < 60 * 8 && !f.Runner.IsGrounded; i++)
        {
            f.Step();
            Assert.True(f.Runner.LocalVelocity.Y >= -100f, $"fell at {f.Runner.LocalVelocity.Y}");
            // The body is checked as well as the controller's own velocity, because the physics
            // step could add to the speed after the controller has limited it.
            Assert.True(body.Velocity.Y >= -100f, $"the body fell at {body.Velocity.Y:R} after {i} frames, at {f.Runner.Transform.Position}");
            fastest = MathF.Min(fastest, f.Runner.LocalVelocity.Y);
        }
        // Exact equality shows that the limit was really reached; without it, a runner that fell
        // too slowly would pass the checks above.
        Assert.Equal(-100f, fastest);
        Assert.True(f.Runner.IsGrounded);
        Assert.True(f.Runner.IsRolling);
        Assert.Equal(WallRunCourse.UpperDeckTop, f.Runner.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(false, 24f)]
    [InlineData(true, 36f)]
    public void Shift_sets_the_running_speed(bool shift, float expected)
    {
        var f = new WallRunSceneFixture();
        f.PlaceRunner(OpenLane);
        f.Input.ShiftHeld = shift;
        // On the ground the speed eases towards its goal, so it gets a second to arrive before the
        // controller and the body are compared.
        f.Step(60);

        Assert.Equal(expected, f.Runner.CurrentSpeed, 2);
        Assert.Equal(expected, f.Runner.GetComponent<Rigidbody>()!.Velocity.Z, 2);
    }

    [Fact]
    public void Shift_eases_the_speed_up_on_the_ground_but_jumps_it_at_once_along_a_wall()
    {
        var f = new WallRunSceneFixture();
        f.PlaceRunner(OpenLane);
        f.Step(60);
        f.Input.ShiftHeld = true;
        f.Step();
        // After one frame the speed must have left 24 but still be far from 36. Along the wall,
        // below, the same key press gives exactly 36 in one frame.
        Assert.InRange(f.Runner.CurrentSpeed, 24.01f, 30f);

        var g = new WallRunSceneFixture();
        g.StepUntil(() => g.Runner.IsWallRunning, 3, "the wall run on the right wall");
        g.Step(5);
        Assert.Equal(24f, g.Runner.CurrentSpeed);
        g.Input.ShiftHeld = true;
        g.Step();
        Assert.Equal(36f, g.Runner.CurrentSpeed);
    }

    [Fact]
    public void A_hard_landing_rolls_at_running_speed_for_the_roll_time()
    {
        var f = new WallRunSceneFixture();
        // Off the end of the upper deck, down to the lower one, with Shift held all the way.
        f.PlaceRunner(new Vector3(0f, 0f, WallRunCourse.DropEdgeZ - 20f));
        f.Input.ShiftHeld = true;
        // lastLanding is overwritten on each landing frame and so ends up at the last one, while
        // rollEnded takes the first frame without a roll after one was seen. Their difference is
        // the length of the roll.
        double lastLanding = -1, now = 0, rollEnded = -1;
        bool rolled = false;
        for (int i = 0; i < 60 * 5 && rollEnded < 0; i++)
        {
            f.Step();
            now += WallRunSceneFixture.FrameSeconds;
            if (f.Runner.IsLanding) lastLanding = now;
            if (f.Runner.IsRolling)
            {
                rolled = true;
                // Shift is still held here, yet the roll keeps to 24 and not 36. Rolling frames
                // off the ground are left out of the check.
                if (f.Runner.IsGrounded) Assert.Equal(24f, f.Runner.LocalVelocity.Z);
            }
            else if (rolled) rollEnded = now;
        }

        Assert.True(rolled);
        Assert.True(rollEnded > 0, "the roll never ended");
        // The roll time is set on the last frame of the landing and counts down from the next one.
        Assert.InRange(rollEnded - lastLanding, WallRunController.RollDuration - 1e-4, WallRunController.RollDuration + WallRunSceneFixture.FrameSeconds);
        Assert.Equal(0f, f.Runner.RollTimeLeft);
    }

    /// <summary>
    /// A drop of h units lands at √(2 × 48 × h): 3 gives about 17, 11 about 32.5, 15 about 38 and
    /// 40 about 62. The middle two rows enclose the limit of 35, which corresponds to a drop of
    /// nearly 12.8 units.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(11f, false)]
    [InlineData(15f, true)]
    [InlineData(40f, true)]
    public void Only_a_landing_faster_than_35_rolls(float dropHeight, bool rolls)
    {
        var f = new WallRunSceneFixture();
        f.PlaceRunner(OpenLane);
        f.Step(30);
        // The height is added to the position the runner settled at, so the drop is measured from
        // where it really stands.
        f.PlaceRunner(f.Runner.Transform.Position + new Vector3(0f, dropHeight, 0f));
        bool rolled = false;
        for (int i = 0; i < 60 * 3; i++)
        {
            f.Step();
            // The roll can begin and end within the 3 seconds, so it is noted on each frame and
            // not read once at the end.
            rolled |= f.Runner.IsRolling;
        }
        Assert.Equal(rolls, rolled);
    }

    [Fact]
    public void Running_on_the_ground_builds_up_no_fall_speed()
    {
        var f = new WallRunSceneFixture();
        f.PlaceRunner(OpenLane);
        f.Step(120);
        Assert.True(f.Runner.IsGrounded);
        // Standing runners may carry one frame of gravity, 0.8, but no more. If it added up, two
        // seconds would give a fall speed of 96, and the next step off an edge would start at that
        // speed.
        Assert.InRange(f.Runner.LocalVelocity.Y, -48f * f.Dt - 1e-4f, 0f);
    }

    [Fact]
    public void A_kick_off_the_right_wall_carries_the_runner_onto_the_left_wall_which_catches_it()
    {
        var f = new WallRunSceneFixture();
        f.StepUntil(() => f.Runner.IsWallRunning, 3, "the wall run on the right wall");
        f.Step(30);
        f.Input.PressJump();
        f.Step();

        Assert.Equal(WallJumpKind.SideWall, f.Runner.CurrentWallJump);
        // The jump speed replaces the vertical speed of the wall run, and one frame of gravity is
        // already off it: 24 - 0.8 = 23.2.
        Assert.Equal(24f - 48f * f.Dt, f.Runner.LocalVelocity.Y, 3);
        Assert.True(f.Runner.WallJumpVelocity.X < 0f);

        // WallSide is part of the condition because the runner is only just leaving the right
        // wall; a negative side means that the left one has caught it.
        f.StepUntil(() => f.Runner.IsWallRunning && f.Runner.WallSide < 0f, 2, "the left wall");
        Assert.Equal(WallJumpKind.None, f.Runner.CurrentWallJump);
        // The sideways push has to be cleared on contact, or it would go on acting during the new
        // wall run.
        Assert.Equal(Vector3.Zero, f.Runner.WallJumpVelocity);
        f.Step(30);
        // Pressed against the wall, the runner's centre stays half its width away from the face.
        Assert.Equal(WallRunCourse.LeftWall.Max.X + WallRunCourse.RunnerHalfWidth, f.Runner.Transform.Position.X, 3);
    }

    [Fact]
    public void A_kick_with_shift_held_is_a_long_leap_at_twice_the_jump_speed()
    {
        var f = new WallRunSceneFixture();
        f.StepUntil(() => f.Runner.IsWallRunning, 3, "the wall run on the right wall");
        f.Input.ShiftHeld = true;
        f.Step(10);
        f.Input.PressJump();
        f.Step(2);

        Assert.Equal(WallJumpKind.WallLeap, f.Runner.CurrentWallJump);
        // Twice the jump speed of 24, and directed forwards along Z, unlike the upward speed
        // checked for the plain kick.
        Assert.Equal(48f, f.Runner.LocalVelocity.Z);
        f.StepUntil(() => f.Runner.IsGrounded || f.Runner.IsWallRunning && !f.Runner.IsTouchingRunWall, 3, "the end of the leap");
    }

    [Fact]
    public void After_leaving_a_wall_and_landing_the_next_wall_lifts_the_runner_again()
    {
        var f = new WallRunSceneFixture();
        f.StepUntil(() => f.Runner.IsWallRunning, 3, "the right wall");
        f.Step(30);
        f.Input.PressJump();
        // Left wall, its end, the drop, the roll, then the lower deck's wall.
        f.StepUntil(() => f.Runner.Transform.Position.Z > WallRunCourse.LowerWall.Min.Z + 10f, 12, "the lower wall");

        // Ten units into the wall take about 0.42 s at 24 units a second, close to the 0.41 s that
        // a rise at √384 needs to its top. The runner should therefore be near the full 4 units,
        // and more than 3 shows a real lift.
        Assert.True(f.Runner.IsWallRunning);
        Assert.True(f.Runner.Transform.Position.Y > WallRunCourse.LowerDeckTop + 3f, $"not lifted: {f.Runner.Transform.Position}");
    }

    [Fact]
    public void A_run_wall_met_head_on_is_climbed_at_running_speed_and_the_runner_runs_on_over_its_top()
    {
        var f = new WallRunSceneFixture();
        var block = WallRunCourse.ClimbBlock;
        // Thirty units of run-up take about 1.25 s at running speed, so the 3 seconds allowed
        // below are enough.
        f.PlaceRunner(new Vector3(0f, WallRunCourse.LowerDeckTop, block.Min.Z - 30f));
        f.StepUntil(() => f.Runner.IsClimbing, 3, "the climb");
        f.Step(3);

        // Side 0 marks a wall straight ahead. The running speed of 24 now points upwards while Z
        // stays fixed at the block's front face.
        Assert.Equal(0f, f.Runner.WallSide);
        Assert.Equal(24f, f.Runner.GetComponent<Rigidbody>()!.Velocity.Y, 3);
        Assert.Equal(block.Min.Z - WallRunCourse.RunnerHalfWidth, f.Runner.Transform.Position.Z, 3);

        // Being grounded is not enough, since the deck in front of the block counts too; passing
        // the front face shows that the runner stands on top.
        f.StepUntil(() => f.Runner.IsGrounded && f.Runner.Transform.Position.Z > block.Min.Z, 2, "the top of the block");
        f.Step(10);
        Assert.Equal(block.Max.Y, f.Runner.Transform.Position.Y, 2);
        Assert.False(f.Runner.IsClimbing);
    }

    [Fact]
    public void A_jump_off_a_climb_kicks_the_runner_back_off_the_wall_and_it_climbs_again_once_down()
    {
        var f = new WallRunSceneFixture();
        var block = WallRunCourse.ClimbBlock;
        f.PlaceRunner(new Vector3(0f, WallRunCourse.LowerDeckTop, block.Min.Z - 30f));
        f.StepUntil(() => f.Runner.IsClimbing, 3, "the climb");
        f.Step(3);
        f.Input.PressJump();
        f.Step(3);

        Assert.Equal(WallJumpKind.Vertical, f.Runner.CurrentWallJump);
        Assert.True(f.Runner.GetComponent<Rigidbody>()!.Velocity.Z < 0f);
        Assert.True(f.Runner.Transform.Position.Z < block.Min.Z - WallRunCourse.RunnerHalfWidth);
        f.StepUntil(() => f.Runner.IsGrounded, 3, "the landing");
        // Makes sure that the runner came down in front of the block and not on its top, where no
        // second climb could follow.
        Assert.True(f.Runner.Transform.Position.Y < block.Max.Y);
        f.StepUntil(() => f.Runner.IsClimbing, 3, "the second climb");
    }

    /// <summary>
    /// The rows cover zero, negative, too small and NaN. NaN is worth its own row because
    /// comparisons such as value &lt;= 0 are false for it, so a simple range check would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(nameof(WallRunController.TimeToJumpApex), 0f)]
    [InlineData(nameof(WallRunController.TimeToJumpApex), -1f)]
    [InlineData(nameof(WallRunController.JumpHeight), 0f)]
    [InlineData(nameof(WallRunController.WallRunSlowDivisor), 0.5f)]
    [InlineData(nameof(WallRunController.WallRunMaxHeight), float.NaN)]
    [InlineData(nameof(WallRunController.SpeedSmoothTime), -0.1f)]
    public void A_setting_that_would_break_the_motion_is_refused_by_name_and_the_old_value_kept(string setting, float value)
    {
        var f = new WallRunSceneFixture();
        var property = typeof(WallRunController).GetProperty(setting)!;
        object? before = property.GetValue(f.Runner);

        // Setting a property by reflection wraps an exception thrown by the setter in a
        // TargetInvocationException, so the real one is taken from InnerException.
        var error = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(f.Runner, value));

        var refused = Assert.IsType<ArgumentOutOfRangeException>(error.InnerException);
        Assert.Contains(setting, refused.Message);
        Assert.Equal(before, property.GetValue(f.Runner));
    }
}
