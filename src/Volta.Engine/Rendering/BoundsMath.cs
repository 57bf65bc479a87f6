using System.Numerics;
using Volta.Engine.Physics;

namespace Volta.Engine.Rendering;

/// <summary>Box helpers the drawing side needs on top of <see cref="Bounds"/>.</summary>
public static class BoundsMath
{
    /// <summary>The smallest axis-aligned box holding <paramref name="box"/> after <paramref name="matrix"/> moved, turned and scaled it.</summary>
    public static Bounds TransformedBy(this Bounds box, in Matrix4x4 matrix)
    {
        Vector3 center = Vector3.Transform(box.Center, matrix);
        // Each world half size is the sum of the absolute, scaled axis contributions.
        Vector3 e = box.Extents;
        var half = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return Bounds.FromMinMax(center - half, center + half);
    }

    public static Bounds Encapsulate(this Bounds box, Vector3 point) =>
        Bounds.FromMinMax(Vector3.Min(box.Min, point), Vector3.Max(box.Max, point));

    /// <summary>The box around a set of points (an empty set gives a zero box at the origin).</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return Bounds.FromMinMax(min, max);
    }
}
