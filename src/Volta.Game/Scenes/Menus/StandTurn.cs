using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Menus;

/// <summary>Turns a figure slowly about its upright axis, as a shop window's turntable does.</summary>
public sealed class StandTurn : Behaviour
{
    public float DegreesPerSecond = 28f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Clock.UnscaledDeltaTime, 0f));
}
