using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// Spins a coin or a star about its own y axis. Coins live 1.5 s of moving world (a coin laid out while the world still
/// stands waits for it) and, once the magnet has marked them, fly to a point above the hero; stars stay and are never
/// pulled.
/// </summary>
public sealed class CoinRotate : Behaviour
{
    public const float CoinLife = 1.5f;
    /// <summary>Units per frame toward the hero once pulled.</summary>
    public const float PullStep = 0.8f;
    public const float PullRaise = 5f;

    /// <summary>Degrees per second; drawn again at creation.</summary>
    public float SpeedRotate = 100f;
    public bool IsStar;
    /// <summary>Pulled by the magnet.</summary>
    public bool IsPulledByMagnet;
    public GameObject? Player;

    /// <summary>Below this scroll speed the world counts as standing still.</summary>
    public const float MovingWorldSpeed = 1f;

    private float _age;

    protected override void Awake()
    {
        SpeedRotate = Host.Random.NextFloatInclusive(-90f, 180f);
        Player = Host.FindWithTag(Tags.Player);
    }

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, SpeedRotate * DeltaTime, 0f));
        if (IsStar || MathF.Abs(Host.Run().ScrollVelocity.Y) < MovingWorldSpeed) return;
        _age += DeltaTime;
        if (_age >= CoinLife) Destroy(GameObject);
    }

    protected override void TickUpdate()
    {
        if (!Player.Exists() || IsStar || !IsPulledByMagnet) return;
        var target = Player!.Transform.Position + new Vector3(0f, PullRaise, 0f);
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, PullStep);
    }
}
