using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>
/// The fly: appears high up anywhere across the shaft, rests two seconds, then hops from point to point around the
/// hero. On landing exactly on its point it draws a new one and rests again.
/// </summary>
public sealed class FlyEnemyController : WallFlyerEnemy
{
    public FlyEnemyController() : base(0.13f) { }

    public bool isLeft;
    public float spaceX, spaceY;
    /// <summary>The object whose position anchors the fly's point: the hero.</summary>
    public GameObject? posInit;

    protected override void Start()
    {
        var random = Host.Random;
        float x = random.NextFloatInclusive(-13f, 13f);
        float y = Transform.Position.Y + random.NextFloatInclusive(16f, 22f);
        Transform.Position = new Vector3(x, y, -5f);
        spaceX = random.NextFloatInclusive(-5f, 5f);
        spaceY = random.NextFloatInclusive(-7f, 8f);
        BeginFlight();
        posInit = player;
    }

    protected override void TickUpdate()
    {
        if (!KeepFlying()) return;
        if (!posInit.Exists())
        {
            Destroy(GameObject);
            return;
        }
        var target = posInit!.Transform.Position + new Vector3(spaceX, spaceY, 0f);
        var here = Transform.Position;
        // Exact arrival only: the fly landed on its point earlier and the hero has not moved since.
        if (here.X == target.X && here.Y == target.Y)
        {
            spaceX = Host.Random.NextFloatInclusive(-5f, 5f);
            spaceY = Host.Random.NextFloatInclusive(-10f, -6f);
            timeFly = 0f;
            return;
        }
        if (Rested) Transform.Position = EulerMath.MoveTowards(here, target, speedEnemy);
    }
}
