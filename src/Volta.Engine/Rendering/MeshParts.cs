using System.Numerics;

namespace Volta.Engine.Rendering;

/// <summary>Growing vertex and index lists that procedural shapes are written into.</summary>
internal sealed class MeshParts
{
    public readonly List<Vector3> Vertices = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uv = new();
    public readonly List<Color> Colors = new();
    public readonly List<int> Triangles = new();
    public bool HasColors;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Vertices.Add(position);
        Normals.Add(normal);
        Uv.Add(uv);
        Colors.Add(Color.White);
        return Vertices.Count - 1;
    }

    /// <summary>Adds a triangle given clockwise as seen from its front; one with two corners in the same place is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (Same(a, b) || Same(b, c) || Same(a, c)) return;
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    /// <summary>A quad from its corners as seen from its front: bottom-left, top-left, top-right, bottom-right.</summary>
    public void Quad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        Triangle(bottomLeft, topLeft, topRight);
        Triangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// A surface sampled on a (columns + 1) × (rows + 1) lattice, where a higher column lies to the right and a higher
    /// row lies above, as seen from the surface's front.
    /// </summary>
    public void Grid(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal, Vector2 Uv)> sample)
    {
        int first = Vertices.Count;
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= columns; i++)
            {
                var (p, n, uv) = sample(i, j);
                Add(p, n, uv);
            }
        int stride = columns + 1;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int bl = first + j * stride + i;
                Quad(bl, bl + stride, bl + stride + 1, bl + 1);
            }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(Vertices.ToArray(), Triangles.ToArray(), Normals.ToArray(), Uv.ToArray(), HasColors ? Colors.ToArray() : null);
        return mesh;
    }

    private bool Same(int a, int b) => Vector3.DistanceSquared(Vertices[a], Vertices[b]) < 1e-14f;
}
