using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>The building the hero leaps off: once released it sinks 0.2 per tick and tips back upright.</summary>
public sealed class BuildingControl : Behaviour
{
    public bool IsScroll;

    protected override void TickUpdate()
    {
        if (!IsScroll) return;
        var p = Transform.Position;
        Transform.Position = Volta.Engine.Mathx.EulerMath.MoveTowards(p, p - new Vector3(0, 5, 0), 0.2f);
        if (Transform.Rotation.X < 0f) Transform.Rotate(new Vector3(0.05f, 0, 0));
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
