using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>
/// The outline of a rectangle cut like a clock hand sweeping from the top centre, clockwise on screen (y down).
/// The points, with the rectangle's centre, make a fan of triangles covering the kept part exactly.
/// </summary>
public static class RadialOutline
{
    /// <summary>
    /// Writes the outline points (in the rectangle's own pixels, origin top-left) into <paramref name="points"/>,
    /// which needs room for 6, and returns how many were written; 0 for nothing to draw.
    /// </summary>
    public static int Build(Vector2 size, float amount, Span<Vector2> points)
    {
        if (amount <= 0f || size.X <= 0f || size.Y <= 0f) return 0;
        amount = MathF.Min(amount, 1f);
        Vector2 half = size * 0.5f;
        float sweep = amount * MathF.Tau;
        int n = 0;
        points[n++] = new Vector2(half.X, 0f);
        // The corners in clockwise order from the top centre, with the sweep angle at which the hand reaches each.
        float toCorner = MathF.Atan2(half.X, half.Y);
        ReadOnlySpan<float> cornerAngles = [toCorner, MathF.PI - toCorner, MathF.PI + toCorner, MathF.Tau - toCorner];
        ReadOnlySpan<Vector2> corners = [new(size.X, 0f), size, new(0f, size.Y), Vector2.Zero];
        for (int i = 0; i < 4; i++)
            if (cornerAngles[i] < sweep) points[n++] = corners[i];
        points[n++] = OnEdge(half, sweep);
        return n;
    }

    /// <summary>Where the hand at <paramref name="sweep"/> radians from straight up meets the rectangle's edge.</summary>
    private static Vector2 OnEdge(Vector2 half, float sweep)
    {
        var dir = new Vector2(MathF.Sin(sweep), -MathF.Cos(sweep));
        float tx = MathF.Abs(dir.X) > 1e-7f ? half.X / MathF.Abs(dir.X) : float.PositiveInfinity;
        float ty = MathF.Abs(dir.Y) > 1e-7f ? half.Y / MathF.Abs(dir.Y) : float.PositiveInfinity;
        return half + dir * MathF.Min(tx, ty);
    }
}
