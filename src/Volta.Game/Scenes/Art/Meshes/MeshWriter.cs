using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Meshes;

/// <summary>
/// Collects hand-placed faces with their own colours and texture coordinates. Each face is given with the direction it
/// should face, and its triangles are ordered to match, so callers never think about winding.
/// </summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle whose front is on the side <paramref name="facing"/> points to.</summary>
    public void Triangle(int a, int b, int c, Vector3 facing)
    {
        Vector3 front = MeshNormals.Face(_vertices[a], _vertices[b], _vertices[c]);
        if (front.LengthSquared() < 1e-16f) return;
        _triangles.Add(a);
        if (Vector3.Dot(front, facing) >= 0f) { _triangles.Add(b); _triangles.Add(c); }
        else { _triangles.Add(c); _triangles.Add(b); }
    }

    /// <summary>A flat four-cornered face; corners go round its edge in either direction.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color c0, Color c1, Color c2, Color c3)
    {
        int a = Add(p0, normal, uv0, c0), b = Add(p1, normal, uv1, c1), c = Add(p2, normal, uv2, c2), d = Add(p3, normal, uv3, c3);
        Triangle(a, b, c, normal);
        Triangle(a, c, d, normal);
    }

    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color) =>
        Quad(p0, p1, p2, p3, normal, Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, color, color, color, color);

    /// <summary>A rectangle standing in an x–y plane at depth <paramref name="z"/>, facing −z (towards the run camera).</summary>
    public void Card(float x0, float y0, float x1, float y1, float z, Color bottom, Color top) =>
        Quad(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), -Vector3.UnitZ,
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), bottom, top, top, bottom);

    /// <summary>A convex outline as a fan, facing <paramref name="normal"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> ring, Vector3 normal, Color centre, Color rim)
    {
        Vector3 middle = Vector3.Zero;
        foreach (var p in ring) middle += p;
        middle /= ring.Length;
        int c = Add(middle, normal, new Vector2(0.5f, 0.5f), centre);
        int first = _vertices.Count;
        foreach (var p in ring) Add(p, normal, new Vector2(0.5f, 0.5f), rim);
        for (int i = 0; i < ring.Length; i++) Triangle(c, first + i, first + (i + 1) % ring.Length, normal);
    }

    /// <summary>A round disc facing −z, <paramref name="rim"/> at its edge (black rims make soft additive glows).</summary>
    public void Disc(Vector3 centre, float radius, int segments, Color middle, Color rim)
    {
        Span<Vector3> ring = stackalloc Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            ring[i] = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
        }
        Polygon(ring, -Vector3.UnitZ, middle, rim);
    }

    /// <summary>A convex x–y outline pushed through from <paramref name="zFront"/> to <paramref name="zBack"/>, capped at both ends.</summary>
    public void Prism(ReadOnlySpan<Vector2> outline, float zFront, float zBack, Color color)
    {
        int n = outline.Length;
        Span<Vector3> front = stackalloc Vector3[n];
        Span<Vector3> back = stackalloc Vector3[n];
        for (int i = 0; i < n; i++)
        {
            front[i] = new Vector3(outline[i], zFront);
            back[i] = new Vector3(outline[i], zBack);
        }
        float sign = MathF.Sign(zFront - zBack);
        Polygon(front, new Vector3(0, 0, sign), color, color);
        Polygon(back, new Vector3(0, 0, -sign), color, color);
        Vector2 centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= n;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % n];
            Vector2 edge = b - a;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (Vector2.Dot(outward, (a + b) * 0.5f - centre) < 0f) outward = -outward;
            Quad(front[i], front[(i + 1) % n], back[(i + 1) % n], back[i], new Vector3(outward, 0), color);
        }
    }

    /// <summary>An axis-aligned box from <paramref name="min"/> to <paramref name="max"/> with its front (−z), top and other faces coloured apart.</summary>
    public void Block(Vector3 min, Vector3 max, Color front, Color top, Color side)
    {
        var a = min;
        var b = max;
        Quad(new(a.X, a.Y, a.Z), new(a.X, b.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, a.Y, a.Z), -Vector3.UnitZ, front);
        Quad(new(a.X, b.Y, a.Z), new(a.X, b.Y, b.Z), new(b.X, b.Y, b.Z), new(b.X, b.Y, a.Z), Vector3.UnitY, top);
        Quad(new(a.X, a.Y, a.Z), new(a.X, a.Y, b.Z), new(a.X, b.Y, b.Z), new(a.X, b.Y, a.Z), -Vector3.UnitX, side);
        Quad(new(b.X, a.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, b.Y, b.Z), new(b.X, a.Y, b.Z), Vector3.UnitX, side);
        Quad(new(a.X, a.Y, b.Z), new(a.X, b.Y, b.Z), new(b.X, b.Y, b.Z), new(b.X, a.Y, b.Z), Vector3.UnitZ, side);
        Quad(new(a.X, a.Y, a.Z), new(b.X, a.Y, a.Z), new(b.X, a.Y, b.Z), new(a.X, a.Y, b.Z), -Vector3.UnitY, side);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(_vertices.ToArray(), _triangles.ToArray(), _normals.ToArray(), _uv.ToArray(), _colors.ToArray());
        return mesh;
    }
}
