using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Enemies;

/// <summary>
/// The bee: appears high up near its wall, hovers for two seconds, then chases a point just below the hero, a fixed
/// step per frame. The offset of that point is drawn once and kept for the bee's whole life.
/// </summary>
public sealed class BeeEnemyController : WallFlyerEnemy
{
    public BeeEnemyController() : base(0.13f) { }

    public bool IsLeft;
    public float SpaceX, SpaceY;

    protected override void Start()
    {
        var random = Host.Random;
        float x = IsLeft ? random.NextFloatInclusive(-13f, -6f) : random.NextFloatInclusive(6f, 13f);
        float y = Transform.Position.Y + random.NextFloatInclusive(7f, 17f);
        Transform.Position = new Vector3(x, y, -5f);
        SpaceX = random.NextFloatInclusive(-5f, 5f);
        SpaceY = random.NextFloatInclusive(-7f, -5f);
        BeginFlight();
    }

    protected override void TickUpdate()
    {
        if (!KeepFlying() || !Rested) return;
        var target = Player!.Transform.Position + new Vector3(SpaceX, SpaceY, 0f);
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, SpeedEnemy);
    }
}
