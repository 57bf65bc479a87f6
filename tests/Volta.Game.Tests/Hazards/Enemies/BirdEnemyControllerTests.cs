/*
 * Checks the bird's perch, its two-second rest, its straight dive to RestPoint and its removal
 * there. Most tests step the controller from its spawn; the landing test sets TimeFly and the
 * position by hand to reach the last tick at once.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Hazards.Enemies;

namespace Volta.Game.Tests.Hazards.Enemies;

public class BirdEnemyControllerTests
{
    /// <summary>
    /// The dive crosses the shaft: a left bird perches at x -13 and aims at x 14, from y 8 down to
    /// y -36.
    /// </summary>
    [Theory]
    [InlineData(true, -13f, 14f)]
    [InlineData(false, 13f, -14f)]
    public void Perches_outside_its_wall_and_aims_at_the_far_side_below(bool isLeft, float perchX, float endX)
    {
        var f = new EnemyFixture();
        var bird = f.Spawn<BirdEnemyController>(new Vector3(0f, 8f, 3f), b => b.IsLeft = isLeft);
        f.Step();
        Assert.Equal(new Vector3(perchX, 8f, -5f), bird.Transform.Position);
        Assert.Equal(new Vector3(endX, -36f, -5f), bird.RestPoint);
    }

    [Fact]
    public void Rests_two_seconds_then_dives_half_a_unit_per_tick()
    {
        var f = new EnemyFixture();
        var bird = f.Spawn<BirdEnemyController>(new Vector3(0f, 8f, -5f), b => b.IsLeft = true);
        // 118 frames are about 1.97 s, so the bird still rests; four more take it past two seconds
        // and into the dive.
        f.Step(118);
        Assert.Equal(new Vector3(-13f, 8f, -5f), bird.Transform.Position);
        f.Step(4);
        var before = bird.Transform.Position;
        // A frame of 1/30 s holds two ticks.
        f.Step(1, frame: 1.0 / 30.0);
        // Two ticks of 0.5 make one unit.
        Assert.Equal(1f, Vector3.Distance(before, bird.Transform.Position), 4);
        Assert.True(bird.Transform.Position.X > before.X && bird.Transform.Position.Y < before.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Is_removed_exactly_one_frame_after_landing_on_its_end_point(bool isLeft)
    {
        var f = new EnemyFixture();
        var bird = f.Spawn<BirdEnemyController>(new Vector3(0f, 8f, -5f), b => b.IsLeft = isLeft);
        f.Step();
        bird.TimeFly = 2f;
        // 0.4 from the end is less than one 0.5 step, so the next tick lands exactly on it. The
        // bird has to live through that frame and go in the following one.
        bird.Transform.Position = bird.RestPoint + new Vector3(0f, 0.4f, 0f);

        f.Step();
        Assert.Equal(new Vector3(isLeft ? 14f : -14f, -36f, -5f), bird.Transform.Position);
        Assert.True(bird.GameObject.Exists());
        f.Step();
        Assert.False(bird.GameObject.Exists());
    }

    [Fact]
    public void Is_held_at_the_fixed_heading_whatever_its_template_rotation_unless_it_is_free_to_turn()
    {
        var f = new EnemyFixture();
        var held = f.Spawn<BirdEnemyController>(new Vector3(0f, 8f, -5f));
        held.Transform.EulerAngles = new Vector3(30f, 45f, 10f);
        // IsEnemyFly is the only difference between the two birds, so it alone must decide whether
        // the template's rotation survives.
        var free = f.Spawn<BirdEnemyController>(new Vector3(0f, 8f, -5f), b => b.IsEnemyFly = true);
        free.Transform.EulerAngles = new Vector3(30f, 45f, 10f);
        var freeRotation = free.Transform.Rotation;
        f.Step();

        var fixedRotation = EulerMath.ToQuaternion(0f, 180f, 0f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared: near 1 means the same heading.
        Assert.True(MathF.Abs(Quaternion.Dot(fixedRotation, held.Transform.Rotation)) > 0.99999f);
        Assert.Equal(freeRotation, free.Transform.Rotation);
    }
}
