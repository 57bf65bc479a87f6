using System.Numerics;

namespace Volta.Engine.Physics;

/// <summary>
/// A box in the object's own space, given by <see cref="Center"/> and <see cref="Size"/>. The world sees the
/// axis-aligned box that encloses the placed box (scaled, rotated and moved by the object's placement), so a
/// rotated box is as wide as its turned corners reach.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override Bounds ComputeBounds()
    {
        var m = Transform.LocalToWorldMatrix;
        var center = Vector3.Transform(Center, m);
        var h = Vector3.Abs(Size) * 0.5f;
        var extents = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return Bounds.FromMinMax(center - extents, center + extents);
    }
}
