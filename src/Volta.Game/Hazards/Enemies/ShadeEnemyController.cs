using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards.Enemies;

/// <summary>The shadow: glides sideways across the shaft at 16 units per second along its own x axis, away from its wall.</summary>
public sealed class ShadeEnemyController : Behaviour
{
    public bool IsLeft;
    /// <summary>Velocity in its own axes, units per second.</summary>
    public Vector3 PointEnd;

    protected override void Start() => PointEnd = IsLeft ? new Vector3(16f, 0f, 0f) : new Vector3(-16f, 0f, 0f);

    protected override void Update() => Transform.Translate(PointEnd * DeltaTime, local: true);
}
