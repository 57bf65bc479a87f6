using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>
/// Joins parts into one mesh, each moved by its own transform and tinted by its own colour (written into the vertex
/// colours), so a body made of spheres, capsules and boxes draws as a single mesh.
/// </summary>
public sealed class MeshBuilder
{
    private readonly MeshParts _parts = new() { HasColors = true };

    public int VertexCount => _parts.Vertices.Count;
    public int TriangleCount => _parts.Triangles.Count / 3;

    public MeshBuilder Add(Mesh part, Color color) => Add(part, Matrix4x4.Identity, color);

    public MeshBuilder Add(Mesh part, Vector3 position, Color color) => Add(part, Matrix4x4.CreateTranslation(position), color);

    public MeshBuilder Add(Mesh part, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(part, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>Adds <paramref name="part"/> moved by <paramref name="transform"/>; its own vertex colours, if any, are multiplied by <paramref name="color"/>.</summary>
    public MeshBuilder Add(Mesh part, in Matrix4x4 transform, Color color)
    {
        ArgumentNullException.ThrowIfNull(part);
        Vector3[] vertices = part.Vertices;
        Vector3[] normals = part.HasNormals ? part.Normals : ComputeNormals(part);
        Matrix4x4.Invert(transform, out var inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = transform.GetDeterminant() < 0f;
        int first = _parts.Vertices.Count;

        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 n = Vector3.TransformNormal(normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            _parts.Vertices.Add(Vector3.Transform(vertices[i], transform));
            _parts.Normals.Add(n);
            _parts.Uv.Add(part.HasUv ? part.Uv[i] : Vector2.Zero);
            _parts.Colors.Add(part.HasColors ? part.Colors![i] * color : color);
        }

        int[] tris = part.Triangles;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            // A mirroring transform turns clockwise corners anticlockwise; swapping two keeps the front outside.
            _parts.Triangles.Add(first + tris[t]);
            _parts.Triangles.Add(first + (mirrored ? tris[t + 2] : tris[t + 1]));
            _parts.Triangles.Add(first + (mirrored ? tris[t + 1] : tris[t + 2]));
        }
        return this;
    }

    public Mesh ToMesh(string name = "") => _parts.ToMesh(name);

    private static Vector3[] ComputeNormals(Mesh part)
    {
        var normals = new Vector3[part.VertexCount];
        MeshNormals.Compute(part.Vertices, part.Triangles, normals);
        return normals;
    }
}
