using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Game.Run;

/// <summary>
/// A follower that sits 7 units above its target and breathes in size by the run's <see cref="RunState.ShieldFollowerScale"/>;
/// while that is 0 it has no size at all. Once larger than 3 it spins, the other way on the right wall.
/// </summary>
public sealed class ShieldFollower : Behaviour
{
    public Transform? Target;
    /// <summary>Pulse phase speed.</summary>
    public float Speed = 2f;
    public float Count;
    /// <summary>Degrees per frame while large.</summary>
    public float RotateSpeed = -60f;

    /// <summary>The spin is a fixed turn per tick.</summary>
    protected override void TickUpdate()
    {
        if (Target is null || !Target.GameObject.Exists()) return;
        if (Transform.LocalScale.X > 3f)
            Transform.Rotate(new Vector3(0f, 0f, Target.Position.X > 5f ? -RotateSpeed : RotateSpeed));
    }

    protected override void Update()
    {
        if (Target is null || !Target.GameObject.Exists()) return;
        var targetPosition = Target.Position;
        Transform.Position = targetPosition + new Vector3(0f, 7f, 0f);
        Count += Speed * DeltaTime;
        float size = (7.1f + MathF.Sin(Count)) * Host.Run().ShieldFollowerScale;
        Transform.LocalScale = EulerMath.MoveTowards(Transform.LocalScale, new Vector3(size), 10f * DeltaTime);
    }
}
