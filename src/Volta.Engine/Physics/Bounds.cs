/*
 * Holds a box as two corners and derives centre, size and extents from them on demand. Both
 * constructors and FromMinMax fill the corners once, and nothing changes them afterwards.
 * BroadPhase filters pairs with Intersects, the world's ray queries go through IntersectRay, and
 * Contact takes its normal from SmallestSeparation. Touching boxes pass Intersects but have no
 * separation move.
 */
using System.Numerics;

namespace Volta.Engine.Physics;

/// <summary>An axis-aligned box in world space. Boxes that only touch count as overlapping.</summary>
public readonly struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        // A negative size gives the same box as a positive one, so Min never ends up above Max.
        var half = Vector3.Abs(size) * 0.5f;
        Min = center - half;
        Max = center + half;
    }

    /// <summary>
    /// Stores the corners unchecked, so callers must pass them ordered. The unused bool only sets
    /// this signature apart from the centre and size constructor.
    /// </summary>
    private Bounds(Vector3 min, Vector3 max, bool _)
    {
        Min = min;
        Max = max;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new(Vector3.Min(min, max), Vector3.Max(min, max), false);

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X &&
        point.Y >= Min.Y && point.Y <= Max.Y &&
        point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    public Bounds Translated(Vector3 offset) => new(Min + offset, Max + offset, false);

    /// <summary>
    /// Where a ray with unit <paramref name="direction"/> first meets the box, within <paramref name="maxDistance"/>.
    /// A ray that starts inside meets it at distance 0, with the normal facing back along the ray.
    /// </summary>
    public bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // The ray is inside the box between the latest entry and the earliest exit over the three
        // axes; each Slab call narrows that span. From x = -2 along +x, a box from 0 to 1 gives
        // enter 2, exit 3 and normal -x.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        normal = default;
        distance = 0f;
        if (!Slab(origin.X, direction.X, Min.X, Max.X, Vector3.UnitX, ref enter, ref exit, ref normal)) return false;
        if (!Slab(origin.Y, direction.Y, Min.Y, Max.Y, Vector3.UnitY, ref enter, ref exit, ref normal)) return false;
        if (!Slab(origin.Z, direction.Z, Min.Z, Max.Z, Vector3.UnitZ, ref enter, ref exit, ref normal)) return false;
        if (exit < 0f) return false;
        // The start is inside, so distance keeps its 0 and maxDistance plays no part.
        if (enter < 0f)
        {
            normal = -direction;
            return true;
        }
        if (enter > maxDistance) return false;
        distance = enter;
        return true;
    }

    private static bool Slab(float origin, float dir, float min, float max, Vector3 axis, ref float enter, ref float exit, ref Vector3 normal)
    {
        // A ray parallel to the slab never crosses its faces: it stays between them or misses, and
        // dividing by dir would blow up.
        if (MathF.Abs(dir) < 1e-12f) return origin >= min && origin <= max;
        float inv = 1f / dir;
        float near = ((dir > 0f ? min : max) - origin) * inv;
        float far = ((dir > 0f ? max : min) - origin) * inv;
        // Strictly greater, so a ray entering through an edge keeps the normal of the earlier
        // axis.
        if (near > enter)
        {
            enter = near;
            normal = dir > 0f ? -axis : axis;
        }
        if (far < exit) exit = far;
        return enter <= exit;
    }

    /// <summary>
    /// The shortest move, along one of the <paramref name="allowedAxes"/> (bits 0, 1, 2 for x, y, z), that takes
    /// <paramref name="a"/> out of <paramref name="b"/>. False when they do not overlap or no axis is allowed.
    /// </summary>
    internal static bool SmallestSeparation(in Bounds a, in Bounds b, int allowedAxes, out Vector3 move)
    {
        move = default;
        float best = float.PositiveInfinity;
        int bestAxis = -1;
        float bestSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            // The distances that would push a out of b toward plus and toward minus. With a from 0
            // to 2 and b from 1.5 to 4, up is 4 and down 0.5, so the move is -0.5.
            float up = Component(b.Max, axis) - Component(a.Min, axis);
            float down = Component(a.Max, axis) - Component(b.Min, axis);
            // Tested before the mask, since a gap on a disallowed axis also means no overlap.
            if (up <= 0f || down <= 0f) return false;
            if ((allowedAxes & (1 << axis)) == 0) continue;
            float depth = MathF.Min(up, down);
            // On equal depths the lower axis wins.
            if (depth >= best) continue;
            best = depth;
            bestAxis = axis;
            bestSign = up < down ? 1f : -1f;
        }
        if (bestAxis < 0) return false;
        move = bestAxis switch
        {
            0 => new Vector3(bestSign * best, 0, 0),
            1 => new Vector3(0, bestSign * best, 0),
            _ => new Vector3(0, 0, bestSign * best),
        };
        return true;
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    public bool Equals(Bounds other) => Min == other.Min && Max == other.Max;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(Min, Max);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Bounds(min {Min}, max {Max})";
}
