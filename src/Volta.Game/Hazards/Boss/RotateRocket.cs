using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards.Boss;

/// <summary>Spins its object about its own vertical axis, <see cref="SpeedRotate"/> degrees per frame.</summary>
public sealed class RotateRocket : Behaviour
{
    public float SpeedRotate = -10f;

    protected override void TickUpdate() => Transform.Rotate(new Vector3(0f, SpeedRotate, 0f));
}
