using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>Points its object's +y (a rocket's nose) along the way it moved since the last frame.</summary>
public sealed class FaceMotion : Behaviour
{
    private Vector3 _last;
    private bool _started;

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        if (!_started) { _last = now; _started = true; return; }
        var moved = now - _last;
        _last = now;
        if (moved.LengthSquared() < 1e-8f) return;
        var dir = Vector3.Normalize(moved);
        // Shortest turn from +y onto the motion.
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        Transform.Rotation = axis.LengthSquared() < 1e-10f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
