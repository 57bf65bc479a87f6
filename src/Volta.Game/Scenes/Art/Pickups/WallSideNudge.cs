using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>
/// Items appear on the wall line, half inside the wall; their look is drawn a little toward the middle of the shaft
/// so the whole ball shows. The item itself (and what touches it) stays where it was placed.
/// </summary>
public sealed class WallSideNudge : Behaviour
{
    public float Amount = 1.6f;

    protected override void Start()
    {
        var root = Transform.Parent;
        if (root is null) return;
        float x = root.Position.X;
        if (MathF.Abs(x) < 5f) return;
        Transform.LocalPosition = new Vector3(-MathF.Sign(x) * Amount, Transform.LocalPosition.Y, Transform.LocalPosition.Z);
    }
}
