/*
 * Start turns the side flag into a fixed velocity, and Update moves the object by it.
 */
using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>Drifts sideways at 16 per second.</summary>
public sealed class SidewaysDrift : Behaviour
{
    /// <summary>
    /// True drifts towards +x; changes after Start have no effect.
    /// </summary>
    public bool IsLeft;
    private Vector3 _direction;

    protected override void Start() => _direction = IsLeft ? new Vector3(16, 0, 0) : new Vector3(-16, 0, 0);
    protected override void Update() => Transform.Translate(_direction * DeltaTime, local: true);
}
