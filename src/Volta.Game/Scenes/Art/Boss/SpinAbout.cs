using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>Turns its object steadily about its own y axis, in degrees per second.</summary>
public sealed class SpinAbout : Behaviour
{
    public float DegreesPerSecond = 180f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * DeltaTime * MathF.PI / 180f);
}
