/*
 * Tests four small movement and contact components, each on a bare object or bullet in a
 * BossArenaFixture. RocketTileControl is checked both over many frames and by calling its
 * direction methods directly, RotateRocket by its facing after a set number of frames, and
 * TriggerBullet by what still exists after an overlap.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Hazards.Boss;

namespace Volta.Game.Tests.Hazards.Boss;

public class SteeringTests
{
    [Fact]
    public void A_free_spiral_steered_object_is_drawn_to_the_world_origin_and_circles_close_around_it()
    {
        var f = new BossArenaFixture();
        var obj = f.Host.CreateObject("Steered");
        obj.Transform.LocalPosition = new Vector3(3f, 8f, -5f);
        var steer = obj.AddComponent<RocketTileControl>();
        f.Step(3);
        // The start is √98 ≈ 9.9 units from the origin. Three frames of at most 2 units could
        // reach about 3.9; the bound of 5.5 still demands over 4.4 units of approach, more than
        // two full frames' worth.
        Assert.True(obj.Transform.Position.Length() < 9.5f - 2f * 2f, "at most 2 units a frame, but straight in");
        f.Step(60);
        float r = obj.Transform.Position.Length();
        Assert.InRange(r, 0.3f, 0.5f);
        float before = steer.Angle;
        f.Step(60);
        Assert.True(steer.Angle > before, "the direction keeps turning");
        Assert.InRange(obj.Transform.Position.Length(), 0.3f, 0.5f);
    }

    [Fact]
    public void The_spiral_direction_follows_the_angle_and_the_object_s_depth()
    {
        var f = new BossArenaFixture();
        var obj = f.Host.CreateObject("Steered");
        obj.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var steer = obj.AddComponent<RocketTileControl>();
        // At 90° the flat part of the direction is (1, 0). With the object's depth of 1 as z that
        // gives (1, 0, 1), scaled to unit length by √2, so x and z are about 0.7071.
        steer.Angle = 90f;
        steer.SpiralFireShapeDir();
        var expected = new Vector3(1f, 0f, 1f) / MathF.Sqrt(2f);
        Assert.Equal(expected.X, steer.DirectionFire.X, 4);
        Assert.Equal(expected.Y, steer.DirectionFire.Y, 4);
        Assert.Equal(expected.Z, steer.DirectionFire.Z, 4);
        // A single call also advances the angle by 0.3°, which is what keeps the path turning.
        Assert.Equal(90.3f, steer.Angle, 4);
        // A direction passed in replaces the computed one outright.
        steer.UpdateDirectionFire(Vector3.UnitX);
        Assert.Equal(Vector3.UnitX, steer.DirectionFire);
    }

    [Fact]
    public void A_rocket_spins_its_set_degrees_per_frame_about_its_own_vertical_axis()
    {
        var f = new BossArenaFixture();
        var obj = f.Host.CreateObject("Spinner");
        obj.AddComponent<RotateRocket>().SpeedRotate = -10f;
        f.Step(9);
        var forward = obj.Transform.Forward;
        // Nine frames of −10° about y turn the forward axis by −90° (onto −x).
        Assert.Equal(-1f, forward.X, 3);
        Assert.Equal(0f, forward.Y, 3);
    }

    [Fact]
    public void A_trigger_bullet_makes_a_touched_boss_vanish_half_a_second_later_and_goes_itself_at_once()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        // The bullet starts on top of the boss, so they overlap without any flight.
        var bullet = f.Bullet(boss.Transform.Position, tag: "Untagged");
        bullet.AddComponent<TriggerBullet>();
        f.Step(3);
        Assert.False(bullet.Exists());
        Assert.True(boss.Exists());
        // The delay runs from the touch, which fell within the three frames above, so 0.5 s more
        // is enough.
        f.StepSeconds(0.5);
        Assert.False(boss.Exists());
    }

    [Fact]
    public void A_trigger_bullet_ignores_anything_but_a_boss()
    {
        var f = new BossArenaFixture();
        // Same place and same component as in the boss test; the tag of the touched object is what
        // differs.
        var other = f.Bullet(new Vector3(0f, 0f, -5f), tag: "enemy");
        var body = other.AddComponent<Volta.Engine.Physics.Rigidbody>();
        body.IsKinematic = true;
        var bullet = f.Bullet(new Vector3(0f, 0f, -5f), tag: "Untagged");
        bullet.AddComponent<TriggerBullet>();
        f.Step(3);
        Assert.True(bullet.Exists());
        Assert.True(other.Exists());
    }
}
