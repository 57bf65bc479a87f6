/*
 * Follows bosses frame by frame to check their patrol between the two ends, and that they depend
 * on a hero being present. The patrol test records the position each time IsLeft flips, while the
 * other tests take the hero away or start without one and expect the boss to go within two frames.
 */
using Volta.Engine.Core;
using Volta.Game.Hazards.Boss;

namespace Volta.Game.Tests.Hazards.Boss;

public class BossPatrolTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_boss_swings_between_minus_13_and_13_turning_exactly_at_the_ends(int which)
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Templates.Bosses[which]);
        var controller = boss.GetComponent<BossController>()!;
        Assert.True(controller.IsLeft);
        float y = boss.Transform.Position.Y, z = boss.Transform.Position.Z;
        float lastX = boss.Transform.Position.X;
        var turns = new List<float>();
        bool headingLeft = true;
        // Three turns at 3 units a second: under 25 s from either start.
        for (int i = 0; i < 60 * 28; i++)
        {
            f.Step();
            float x = boss.Transform.Position.X;
            Assert.InRange(x, -13f, 13f);
            // No frame may move the boss further than one patrol step, which rules out jumps at
            // the ends; the small extra is for float rounding.
            Assert.True(MathF.Abs(x - lastX) <= BossController.PatrolStep + 1e-5f, $"stepped {x - lastX} at frame {i}");
            if (controller.IsLeft != headingLeft)
            {
                turns.Add(x);
                headingLeft = controller.IsLeft;
            }
            lastX = x;
            Assert.Equal(y, boss.Transform.Position.Y);
            Assert.Equal(z, boss.Transform.Position.Z);
        }
        Assert.True(turns.Count >= 3, $"only {turns.Count} turns");
        // Compared without tolerance: the boss must stand exactly on the end when it turns, not
        // just short of it.
        Assert.Equal(-13f, turns[0]);
        Assert.Equal(13f, turns[1]);
        Assert.Equal(-13f, turns[2]);
    }

    [Fact]
    public void A_boss_leaves_as_soon_as_the_hero_is_gone()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        f.Step(30);
        Assert.True(boss.Exists());
        f.Host.Destroy(f.Hero);
        f.Step(2);
        Assert.False(boss.Exists());
    }

    [Fact]
    public void A_boss_with_no_hero_in_the_scene_does_not_stay()
    {
        var f = new BossArenaFixture(withHero: false);
        var boss = f.Spawn(f.Gunship);
        f.Step(2);
        Assert.False(boss.Exists());
    }
}
