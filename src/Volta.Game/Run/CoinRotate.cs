using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// Spins a coin or a star about its own y axis. Coins live 1.5 s and, once the magnet has marked them, fly to a point
/// above the hero; stars stay and are never pulled.
/// </summary>
public sealed class CoinRotate : Behaviour
{
    public const float CoinLife = 1.5f;
    /// <summary>Units per frame toward the hero once pulled.</summary>
    public const float PullStep = 0.8f;
    public const float PullRaise = 5f;

    /// <summary>Degrees per second; drawn again at creation.</summary>
    public float speedRotate = 100f;
    public bool isStar;
    /// <summary>Pulled by the magnet.</summary>
    public bool isHutNamCham;
    public GameObject? player;

    protected override void Awake()
    {
        speedRotate = Host.Random.NextFloatInclusive(-90f, 180f);
        player = Host.FindWithTag(Tags.Player);
        if (!isStar) Destroy(GameObject, CoinLife);
    }

    protected override void Update() => Transform.Rotate(new Vector3(0f, speedRotate * DeltaTime, 0f));

    protected override void TickUpdate()
    {
        if (!player.Exists() || isStar || !isHutNamCham) return;
        var target = player!.Transform.Position + new Vector3(0f, PullRaise, 0f);
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, PullStep);
    }
}
