using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards;

/// <summary>Spins its object about its own vertical axis, <see cref="speedRotate"/> degrees per frame.</summary>
public sealed class RotateRocket : Behaviour
{
    public float speedRotate = -10f;

    protected override void TickUpdate() => Transform.Rotate(new Vector3(0f, speedRotate, 0f));
}
