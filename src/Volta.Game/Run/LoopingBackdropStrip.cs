using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>A backdrop strip that falls and is put back on top, forever.</summary>
public sealed class LoopingBackdropStrip : Behaviour
{
    protected override void Update()
    {
        Transform.Translate(new Vector3(0, -15f, 0) * DeltaTime, local: true);
        var p = Transform.Position;
        if (p.Y < -50f) Transform.Position = new Vector3(0, p.Y + 93f, 30f);
    }
}
