using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Enemies;

/// <summary>A thrown star: flies to the far wall and down, faster the higher the climb, and lasts four seconds at most.</summary>
public sealed class ThrownStar : Behaviour
{
    public const float Lifetime = 4f;

    public Vector3 Target;
    /// <summary>Units per second.</summary>
    public int Speed = 30;

    protected override void Start() => AttackPlayer();

    /// <summary>Aims at the opposite wall, below, and sets the speed from the distance climbed.</summary>
    public void AttackPlayer()
    {
        Target = new Vector3(Transform.Position.X >= 0f ? -16f : 16f, -10f, -5f);
        Destroy(GameObject, Lifetime);
        Speed = 30;
        if (Host.Run().Distance > 1000f) Speed = 40;
        if (Host.Run().Distance > 2000f) Speed = 50;
    }

    protected override void Update() => Transform.Position = EulerMath.MoveTowards(Transform.Position, Target, Speed * DeltaTime);

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
