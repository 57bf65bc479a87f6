/*
 * Moves its object along its own x axis and wraps it back past a limit.
 */
using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>Drifting sky lights that wrap around sideways.</summary>
public sealed class SkyLightDrift : Behaviour
{
    public float Speed = 12f;

    protected override void Update()
    {
        Transform.Translate(new Vector3(Speed, 0, 0) * DeltaTime, local: true);
        var p = Transform.Position;
        // Subtracting 28 keeps the overshoot, so x 18.3 becomes -9.7.
        if (p.X > 18f) Transform.Position = p with { X = p.X - 28f };
    }
}
