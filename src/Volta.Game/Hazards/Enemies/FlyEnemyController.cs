using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Enemies;

/// <summary>
/// The fly: appears high up anywhere across the shaft, rests two seconds, then hops from point to point around the
/// hero. On landing exactly on its point it draws a new one and rests again.
/// </summary>
public sealed class FlyEnemyController : WallFlyerEnemy
{
    public FlyEnemyController() : base(0.13f) { }

    public bool IsLeft;
    public float SpaceX, SpaceY;
    /// <summary>The object whose position anchors the fly's point: the hero.</summary>
    public GameObject? ChaseTarget;

    protected override void Start()
    {
        var random = Host.Random;
        float x = random.NextFloatInclusive(-13f, 13f);
        float y = Transform.Position.Y + random.NextFloatInclusive(16f, 22f);
        Transform.Position = new Vector3(x, y, -5f);
        SpaceX = random.NextFloatInclusive(-5f, 5f);
        SpaceY = random.NextFloatInclusive(-7f, 8f);
        BeginFlight();
        ChaseTarget = Player;
    }

    protected override void TickUpdate()
    {
        if (!KeepFlying()) return;
        if (!ChaseTarget.Exists())
        {
            Destroy(GameObject);
            return;
        }
        var target = ChaseTarget!.Transform.Position + new Vector3(SpaceX, SpaceY, 0f);
        var here = Transform.Position;
        // Exact arrival only: the fly landed on its point earlier and the hero has not moved since.
        if (here.X == target.X && here.Y == target.Y)
        {
            SpaceX = Host.Random.NextFloatInclusive(-5f, 5f);
            SpaceY = Host.Random.NextFloatInclusive(-10f, -6f);
            TimeFly = 0f;
            return;
        }
        if (Rested) Transform.Position = EulerMath.MoveTowards(here, target, SpeedEnemy);
    }
}
