using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Boss;
using Volta.Game.Scenes.Art.Boss;

namespace Volta.Game.Tests.Hazards.Boss;

public class BossFramingTests
{
    /// <summary>The walls' inner faces.</summary>
    private const float WallX = 9.2f;

    /// <summary>Seconds from the middle of the shaft to the patrol's first end, and on to the other end.</summary>
    private static readonly double ToFirstEnd = 13.0 / (BossController.PatrolStep * 60.0);

    [Theory]
    [InlineData(0, -13f)]
    [InlineData(1, 13f)]
    public void At_both_ends_of_its_patrol_the_drawn_boss_stays_between_the_walls_and_shoots_from_its_own_point(int leg, float end)
    {
        var arena = new BossArenaFixture();
        var boss = arena.Spawn(arena.Gunship, new Vector3(0f, 0.5f, -5f));
        arena.StepSeconds(ToFirstEnd * (1 + 2 * leg) + 0.02);
        Assert.Equal(end, boss.Transform.Position.X, 0.2f);

        var model = boss.Transform.Find(BossLooks.ModelName)!.GameObject;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.GameObject.ActiveInHierarchy) continue;
            Assert.InRange(renderer.Bounds.Min.X, -WallX, WallX);
            Assert.InRange(renderer.Bounds.Max.X, -WallX, WallX);
        }

        // The shots leave from where the boss's own point puts the muzzle, not from the framed body.
        var muzzle = boss.GetComponent<GunShooterControl>()!.PositionFire!;
        Assert.Equal(boss.Transform.Position.X + BossMeshes.MuzzlePoint.X, muzzle.Position.X, 0.6f);
    }
}
