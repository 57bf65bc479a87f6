/*
 * Follows the laser rocket from its spawn at the top of the warning line up through the shaft, and
 * checks its path, its lifetime and what its burning column touches. Most tests spawn it in the
 * bare arena, where the hero's ContactLog tells whether it was reached. One takes the laser from a
 * real run and compares its climb with a lone one in a bare arena, to show that the scroll does
 * not move it.
 */
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Hazards.Boss;

public class LaserRocketTests
{
    /// <summary>
    /// The x is that of the hero's contact box, which spans 6.2 to 9.2, so a rocket on this line
    /// meets the hero.
    /// </summary>
    private static readonly Vector3 LineTop = new(7.7f, 32f, -5f);

    [Fact]
    public void The_laser_rocket_climbs_straight_up_the_warning_line_through_the_whole_shaft_and_goes_after_6_s()
    {
        var f = new BossArenaFixture();
        var lazer = f.Spawn(f.Templates.LaserRocket!, LineTop);
        var head = lazer.Transform.Find(BossTemplates.LaserHeadName)!;
        // The object is placed at the top of the line, but its head hangs LaserHeadDrop below that
        // point and climbs from there.
        Assert.Equal(LineTop.Y - BossTemplates.LaserHeadDrop, head.Position.Y, 3);
        float lastY = head.Position.Y;
        // -1 means not passed yet. If the head does not reach the hero's height, the value stays
        // -1 and fails the range check below.
        float passedHeroAt = -1f;
        for (int i = 1; i <= 60 * 2; i++)
        {
            f.Step();
            var p = head.Position;
            Assert.Equal(LineTop.X, p.X, 4);
            Assert.Equal(LineTop.Z, p.Z, 4);
            Assert.True(p.Y >= lastY);
            if (passedHeroAt < 0f && p.Y > -15.39f) passedHeroAt = i / 60f;
            lastY = p.Y;
        }
        // Seen crossing: past the hero's height within a second, out of the top of the screen by two.
        Assert.InRange(passedHeroAt, 0.05f, 1f);
        Assert.True(lastY > 16f, $"head at {lastY} after 2 s");
        // With the 2 s already stepped this makes 5.9 s, just before the end of its 6 s life; the
        // next 0.2 s go past it.
        f.StepSeconds(3.9);
        Assert.True(lazer.Exists());
        f.StepSeconds(0.2);
        Assert.False(lazer.Exists());
    }

    [Fact]
    public void The_laser_is_not_scrolled_or_parented()
    {
        // Spawned by the director of a real run, while the world scrolls at full speed.
        var run = new Volta.Game.Tests.Run.RunScene();
        // So many hearts let the hero outlast the hits of a run that may go on for 40 s before a
        // laser comes.
        run.Hero.NumberHeartPlayer = 1000;
        var director = run.Host.FindObjectOfType<Volta.Game.Hazards.Director.SpawnDirector>()!;
        while (run.Host.Clock.Time < 40 && FindLaser(run) is null) run.Step();
        var laser = FindLaser(run)!;
        Assert.Null(laser.Transform.Parent);
        Assert.NotSame(director.Transform, laser.Transform.Root);
        Assert.False(laser.GetComponent<Rigidbody>()!.UseGravity);

        var placed = laser.Transform.Position;
        // The comparison means something only while the world really moves: at over 20 units a
        // second, half a second of scroll would shift the laser by more than 10 units, far beyond
        // the tolerance below.
        Assert.True(run.Host.Run().ScrollVelocity.Y < -20f);
        run.Step(30);

        // It climbs as it does where nothing scrolls at all: the world's scroll does not carry it.
        var bare = new BossArenaFixture();
        var alone = bare.Spawn(bare.Templates.LaserRocket!, placed);
        bare.Step(31);
        // Both lasers start from the same spot, so the distances climbed can be compared directly.
        Assert.Equal(alone.Transform.Position.Y - placed.Y, laser.Transform.Position.Y - placed.Y, 1);
        Assert.Equal(placed.X, laser.Transform.Position.X, 4);
    }

    private static GameObject? FindLaser(Volta.Game.Tests.Run.RunScene run) =>
        run.Host.Objects.FirstOrDefault(o => !o.IsRemoved && o.Name == Volta.Engine.GameHost.CopyName(BossTemplates.LaserRocketName));

    [Fact]
    public void The_burning_column_reaches_a_hero_on_that_line_and_reads_as_a_hazard()
    {
        var f = new BossArenaFixture();
        f.Spawn(f.Templates.LaserRocket!, LineTop);
        // The head passes the hero's height within the first second, so by now the contact must
        // have been logged.
        f.StepSeconds(1.2);
        var touched = f.HeroContacts!.Touched;
        Assert.Contains(touched, t => t.Tag == "enemy" && t.Name.Contains("Climbing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_laser_beside_the_hero_does_not_touch_it()
    {
        var f = new BossArenaFixture();
        // At x -3 the line runs about 9 units left of the hero's box.
        f.Spawn(f.Templates.LaserRocket!, new Vector3(-3f, 32f, -5f));
        f.StepSeconds(2);
        Assert.Empty(f.HeroContacts!.Touched);
    }

    [Fact]
    public void The_column_goes_out_once_the_rocket_has_left_the_top_of_the_screen()
    {
        var f = new BossArenaFixture();
        var lazer = f.Spawn(f.Templates.LaserRocket!, LineTop);
        var beam = lazer.Transform.Find(BossTemplates.LaserBeamName)!.GameObject;
        // The column's collider is still on during the climb. By 2.8 s the head is long past the
        // top of the screen, and the collider must be off although the rocket itself lives on to 6
        // s.
        f.StepSeconds(0.8);
        Assert.True(beam.GetComponent<BoxCollider>()!.Enabled);
        f.StepSeconds(2);
        Assert.False(beam.GetComponent<BoxCollider>()!.Enabled);
    }
}
