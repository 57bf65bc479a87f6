using System.Numerics;
using Volta.Engine.Physics;

namespace Volta.Engine.Rendering;

/// <summary>
/// Triangles in an object's own space. A face is its front when its corners run clockwise as seen from outside
/// (x right, y up, z away from the viewer), and <see cref="RecalculateNormals"/> points normals out of that side.
/// UV (0, 0) is the bottom-left of a picture. Setting any array raises <see cref="Version"/>, which tells a drawing
/// back end to upload the mesh again; after changing an array in place, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;
    private int[] _triangles = [];

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }

    /// <summary>Box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _triangles.Length / 3;

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; RecalculateBounds(); Version++; }
    }

    /// <summary>One per vertex, or empty (the back end then works them out).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? []; Version++; }
    }

    /// <summary>One per vertex, or empty.</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set { _uv = value ?? []; Version++; }
    }

    /// <summary>Per-vertex colours multiplied with the material colour, or null for none.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { _colors = value; Version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            value ??= [];
            if (value.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {value.Length} indices do not make whole triangles.");
            for (int i = 0; i < value.Length; i++)
                if ((uint)value[i] >= (uint)_vertices.Length)
                    throw new ArgumentException($"Mesh '{Name}': index {value[i]} is outside the {_vertices.Length} vertices.");
            _triangles = value;
            Version++;
        }
    }

    /// <summary>True when normals, UVs and colours are either absent or one per vertex.</summary>
    public bool HasNormals => _normals.Length == _vertices.Length && _vertices.Length > 0;
    public bool HasUv => _uv.Length == _vertices.Length && _vertices.Length > 0;
    public bool HasColors => _colors is not null && _colors.Length == _vertices.Length && _vertices.Length > 0;

    /// <summary>Replaces everything at once (vertices first, so the indices are checked against the new ones).</summary>
    public void SetData(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null, Color[]? colors = null)
    {
        _vertices = vertices ?? [];
        _triangles = [];
        Triangles = triangles;
        _normals = normals ?? [];
        _uv = uv ?? [];
        _colors = colors;
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds() => Bounds = BoundsMath.Around(_vertices);

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' front directions.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        MeshNormals.Compute(_vertices, _triangles, normals);
        Normals = normals;
    }

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name);
        copy.SetData((Vector3[])_vertices.Clone(), (int[])_triangles.Clone(), (Vector3[])_normals.Clone(), (Vector2[])_uv.Clone(), (Color[]?)_colors?.Clone());
        return copy;
    }
}

/// <summary>Works out vertex normals from triangle corners.</summary>
public static class MeshNormals
{
    /// <summary>The front direction of the triangle a, b, c (clockwise seen from its front), scaled by twice its area.</summary>
    public static Vector3 Face(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    public static void Compute(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Span<Vector3> normals)
    {
        normals.Clear();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            Vector3 n = Face(vertices[a], vertices[b], vertices[c]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }
    }
}
