using System.Numerics;
using Volta.Engine.Physics;

namespace Volta.Engine.Rendering;

/// <summary>The six planes around what a camera sees; each plane's normal points inside.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left; _right = right; _bottom = bottom; _top = top; _near = near; _far = far;
    }

    /// <summary>From a world-to-clip matrix whose depth runs 0 (near) to 1 (far), as <see cref="Camera.ViewProjectionMatrix"/> gives.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // With row vectors, clip = (x, y, z, 1) · m, so each clip coordinate is a dot product with a column of m.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(
            Make(cw + cx), Make(cw - cx),
            Make(cw + cy), Make(cw - cy),
            Make(cz), Make(cw - cz));
    }

    public bool Contains(Vector3 point) =>
        Inside(_left, point) && Inside(_right, point) && Inside(_bottom, point) &&
        Inside(_top, point) && Inside(_near, point) && Inside(_far, point);

    /// <summary>False only when the box lies wholly outside one of the planes (a box near a corner may pass without touching).</summary>
    public bool Intersects(in Bounds box) =>
        Reaches(_left, box) && Reaches(_right, box) && Reaches(_bottom, box) &&
        Reaches(_top, box) && Reaches(_near, box) && Reaches(_far, box);

    private static Plane Make(Vector4 v)
    {
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        return len > 0f ? new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len) : new Plane(0, 0, 0, 1);
    }

    private static bool Inside(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D >= 0f;

    private static bool Reaches(in Plane p, in Bounds box)
    {
        Vector3 n = p.Normal;
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Vector3.Dot(n, box.Center) + p.D + reach >= 0f;
    }
}
