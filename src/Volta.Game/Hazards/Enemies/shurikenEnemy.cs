using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

/// <summary>A thrown star: flies to the far wall and down, faster the higher the climb, and lasts four seconds at most.</summary>
public sealed class shurikenEnemy : Behaviour
{
    public const float Lifetime = 4f;

    public Vector3 target;
    /// <summary>Units per second.</summary>
    public int speed = 30;

    protected override void Start() => attackPlayer();

    /// <summary>Aims at the opposite wall, below, and sets the speed from the distance climbed.</summary>
    public void attackPlayer()
    {
        target = new Vector3(Transform.Position.X >= 0f ? -16f : 16f, -10f, -5f);
        Destroy(GameObject, Lifetime);
        speed = 30;
        if (Host.Run().Distance > 1000f) speed = 40;
        if (Host.Run().Distance > 2000f) speed = 50;
    }

    protected override void Update() => Transform.Position = EulerMath.MoveTowards(Transform.Position, target, speed * DeltaTime);

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
