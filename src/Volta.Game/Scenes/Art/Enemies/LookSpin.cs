using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>Turns a part steadily about its own z axis (the throwing stars).</summary>
public sealed class LookSpin : Behaviour
{
    public float DegreesPerSecond = 720f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerSecond * DeltaTime));
}
