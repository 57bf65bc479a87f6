/*
 * Checks the thrown star and the enemy that throws it, at 60 frames to the second. The star tests
 * spawn a star directly and read its speed, target and lifetime. The thrower tests hand over a
 * template before the first frame, then count the live copies around the moments a throw is due.
 * The run's distance is set before stepping, because it decides both star speed and the number of
 * throws.
 */
using Volta.Game.Hazards.Enemies;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Tests.Hazards.Enemies;

public class StarThrowerTests
{
    private const string StarName = "ninjaShuriken";

    private static GameObject StarTemplate(EnemyFixture f)
    {
        var t = f.Host.CreateTemplate(StarName);
        t.AddComponent<ThrownStar>();
        return t;
    }

    /// <summary>
    /// Copies are found by part of their name, and destroyed ones are left out. The template itself
    /// is not counted, as the thrower tests expect 0 before a throw.
    /// </summary>
    private static int Stars(EnemyFixture f) => f.Host.Objects.Count(o => o.Name.Contains(StarName) && o.Exists());

    [Theory]
    [InlineData(0f, 30)]
    [InlineData(1000f, 30)]
    [InlineData(1000.5f, 40)]
    [InlineData(2000f, 40)]
    [InlineData(2000.5f, 50)]
    public void Star_speed_rises_with_the_distance_climbed(float metres, int speed)
    {
        var f = new EnemyFixture();
        f.Host.Run().Distance = metres;
        var star = f.Spawn<ThrownStar>(new Vector3(-8f, 5f, -5f));
        f.Step();
        Assert.Equal(speed, star.Speed);
        var before = star.Transform.Position;
        f.Step();
        Assert.Equal(speed / 60f, Vector3.Distance(before, star.Transform.Position), 3);
    }

    [Theory]
    [InlineData(0f, -16f)]
    [InlineData(7f, -16f)]
    [InlineData(-0.01f, 16f)]
    public void Star_flies_to_the_far_wall_below(float x, float targetX)
    {
        // An x of exactly 0 counts as the right side, so that star heads for -16.
        var f = new EnemyFixture();
        var star = f.Spawn<ThrownStar>(new Vector3(x, 5f, -5f));
        f.Step();
        Assert.Equal(new Vector3(targetX, -10f, -5f), star.Target);
    }

    [Fact]
    public void Star_is_gone_after_four_seconds()
    {
        var f = new EnemyFixture();
        var star = f.Spawn<ThrownStar>(new Vector3(0f, 5f, -5f));
        // 235 frames are about 3.92 seconds and 245 about 4.08, which brackets the four-second
        // life without resting on rounding.
        f.Step(235);
        Assert.True(star.GameObject.Exists());
        f.Step(10);
        Assert.False(star.GameObject.Exists());
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1000f, 1)]
    [InlineData(1200f, 2)]
    public void Thrower_throws_at_0_8_s_and_past_1000_m_again_at_1_2_s(float metres, int throws)
    {
        var f = new EnemyFixture();
        f.Host.Run().Distance = metres;
        var star = StarTemplate(f);
        var thrower = f.Spawn<StarThrowerEnemy>(new Vector3(-8.4f, 6f, -5f), c => c.Shuriken = star);
        // The checks fall at frames 47, 49, 69 and 73, or about 0.78, 0.82, 1.15 and 1.22 seconds,
        // on either side of the two throw times.
        f.Step(47);
        Assert.Equal(0, Stars(f));
        f.Step(2);
        Assert.Equal(1, Stars(f));
        var first = f.Host.Objects.First(o => o.Name.Contains(StarName));
        Assert.Equal(Quaternion.Identity, first.Transform.Rotation);
        f.Step(20);
        Assert.Equal(1, Stars(f));
        f.Step(4);
        Assert.Equal(throws, Stars(f));
        Assert.True(thrower.GameObject.Exists());
    }

    [Fact]
    public void A_thrower_gone_before_its_throw_throws_nothing()
    {
        var f = new EnemyFixture();
        var star = StarTemplate(f);
        var thrower = f.Spawn<StarThrowerEnemy>(new Vector3(-8.4f, 6f, -5f), c => c.Shuriken = star);
        f.Step(10);
        f.Host.Destroy(thrower.GameObject);
        // This runs to frame 100, about 1.67 seconds, well past the throw due at 0.8 and too early
        // for a thrown star to have expired unseen.
        f.Step(90);
        Assert.Equal(0, Stars(f));
    }
}
