using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>
/// Ready-made shapes centred on their own origin. Round shapes stand along the y axis; the quad faces −z (towards a
/// camera that looks along +z) and the plane faces +y.
/// </summary>
public static class Primitives
{
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var parts = new MeshParts();
        Vector3 h = size * 0.5f;
        // Each face: its centre, then its right and up directions as seen from outside.
        Face(parts, new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(parts, new Vector3(0, 0, h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(parts, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(parts, new Vector3(-h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0));
        Face(parts, new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(parts, new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z));
        return parts.ToMesh("Box");
    }

    /// <summary>A flat rectangle in the x–z plane facing +y, split into a grid for wavy or scrolling surfaces.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int columns = 1, int rows = 1)
    {
        RequireAtLeast(columns, 1, nameof(columns));
        RequireAtLeast(rows, 1, nameof(rows));
        var parts = new MeshParts();
        parts.Grid(columns, rows, (i, j) =>
        {
            float u = i / (float)columns, v = j / (float)rows;
            return (new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        });
        return parts.ToMesh("Plane");
    }

    /// <summary>A rectangle in the x–y plane facing −z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var parts = new MeshParts();
        parts.Grid(1, 1, (i, j) => (new Vector3((i - 0.5f) * width, (j - 0.5f) * height, 0), -Vector3.UnitZ, new Vector2(i, j)));
        return parts.ToMesh("Quad");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var parts = new MeshParts();
        parts.Grid(segments, rings, (i, j) =>
        {
            float u = i / (float)segments, v = j / (float)rings;
            Vector3 n = Around(u, MathF.PI * (1f - v));
            return (n * radius, n, new Vector2(u, v));
        });
        return parts.ToMesh("Sphere");
    }

    /// <summary>A tube of <paramref name="height"/> along y, closed at both ends unless <paramref name="caps"/> is false.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24, bool caps = true)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var parts = new MeshParts();
        float half = height * 0.5f;
        parts.Grid(segments, 1, (i, j) =>
        {
            float u = i / (float)segments;
            Vector3 n = Around(u, MathF.PI / 2f);
            return (n * radius + new Vector3(0, j == 0 ? -half : half, 0), n, new Vector2(u, j));
        });
        if (caps)
        {
            Cap(parts, radius, half, segments, facingUp: true);
            Cap(parts, radius, -half, segments, facingUp: false);
        }
        return parts.ToMesh("Cylinder");
    }

    /// <summary>A cone with its round base at −height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var parts = new MeshParts();
        float half = height * 0.5f;
        float slope = height > 0f ? radius / height : 0f;
        parts.Grid(segments, 1, (i, j) =>
        {
            float u = i / (float)segments;
            Vector3 rim = Around(u, MathF.PI / 2f);
            Vector3 n = Vector3.Normalize(new Vector3(rim.X, slope, rim.Z));
            Vector3 p = j == 0 ? rim * radius + new Vector3(0, -half, 0) : new Vector3(0, half, 0);
            return (p, n, new Vector2(u, j));
        });
        Cap(parts, radius, -half, segments, facingUp: false);
        return parts.ToMesh("Cone");
    }

    /// <summary>A pill of total <paramref name="height"/> along y: a tube with half spheres of <paramref name="radius"/> on its ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int ringsPerEnd = 8)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(ringsPerEnd, 1, nameof(ringsPerEnd));
        var parts = new MeshParts();
        float straight = MathF.Max(0f, height * 0.5f - radius);
        float total = 2f * (straight + radius);
        int rows = 2 * ringsPerEnd + 1;
        parts.Grid(segments, rows, (i, j) =>
        {
            float u = i / (float)segments;
            bool top = j > ringsPerEnd;
            int k = top ? j - 1 : j;
            // Rows 0..ringsPerEnd run over the lower half sphere, the rest over the upper one.
            float polar = MathF.PI * (1f - k / (2f * ringsPerEnd));
            Vector3 n = Around(u, polar);
            Vector3 p = n * radius + new Vector3(0, top ? straight : -straight, 0);
            return (p, n, new Vector2(u, total > 0f ? (p.Y + total * 0.5f) / total : 0f));
        });
        return parts.ToMesh("Capsule");
    }

    /// <summary>A ring lying in the x–z plane around the y axis.</summary>
    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.1f, int majorSegments = 32, int minorSegments = 12)
    {
        RequireAtLeast(majorSegments, 3, nameof(majorSegments));
        RequireAtLeast(minorSegments, 3, nameof(minorSegments));
        var parts = new MeshParts();
        parts.Grid(majorSegments, minorSegments, (i, j) =>
        {
            float u = i / (float)majorSegments, v = j / (float)minorSegments;
            float around = u * MathF.Tau, tube = v * MathF.Tau;
            var outward = new Vector3(MathF.Cos(around), 0, MathF.Sin(around));
            Vector3 n = outward * MathF.Cos(tube) + Vector3.UnitY * MathF.Sin(tube);
            return (outward * majorRadius + n * minorRadius, n, new Vector2(u, v));
        });
        return parts.ToMesh("Torus");
    }

    /// <summary>The unit direction at <paramref name="u"/> of a turn around y (from +x towards +z) and <paramref name="polar"/> radians from +y.</summary>
    private static Vector3 Around(float u, float polar)
    {
        float azimuth = u * MathF.Tau;
        float s = MathF.Sin(polar);
        return new Vector3(s * MathF.Cos(azimuth), MathF.Cos(polar), s * MathF.Sin(azimuth));
    }

    private static void Face(MeshParts parts, Vector3 centre, Vector3 right, Vector3 up)
    {
        Vector3 n = Vector3.Normalize(Vector3.Cross(up, right));
        int bl = parts.Add(centre - right - up, n, new Vector2(0, 0));
        int tl = parts.Add(centre - right + up, n, new Vector2(0, 1));
        int tr = parts.Add(centre + right + up, n, new Vector2(1, 1));
        int br = parts.Add(centre + right - up, n, new Vector2(1, 0));
        parts.Quad(bl, tl, tr, br);
    }

    private static void Cap(MeshParts parts, float radius, float y, int segments, bool facingUp)
    {
        Vector3 n = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        int centre = parts.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = parts.Vertices.Count;
        for (int i = 0; i <= segments; i++)
        {
            Vector3 rim = Around(i / (float)segments, MathF.PI / 2f);
            parts.Add(rim * radius + new Vector3(0, y, 0), n, new Vector2(0.5f + rim.X * 0.5f, 0.5f + rim.Z * 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            // The rim runs from +x towards +z: counter-clockwise seen from above, clockwise seen from below.
            if (facingUp) parts.Triangle(centre, first + i + 1, first + i);
            else parts.Triangle(centre, first + i, first + i + 1);
        }
    }

    private static void RequireAtLeast(int value, int min, string name)
    {
        if (value < min) throw new ArgumentOutOfRangeException(name, value, $"Needs at least {min}.");
    }
}
