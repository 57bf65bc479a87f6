/*
 * Checks the rules mesh data must keep and the building of one mesh from several parts. Mesh
 * validates indices when they are assigned and counts changes in Version, which rises on
 * assignment and on MarkChanged. MeshBuilder collects transformed, coloured parts through chained
 * Add calls and turns them into a mesh with ToMesh. Front faces are wound clockwise, and both the
 * normals and the mirrored parts depend on that.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Indices_outside_the_vertices_or_not_in_threes_are_refused()
    {
        var mesh = new Mesh("bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2, so 3 is refused. A refused assignment leaves the
        // old, empty list in place.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Empty(mesh.Triangles);
    }

    [Fact]
    public void Every_change_raises_the_version_so_the_back_end_uploads_again()
    {
        var mesh = Primitives.Quad();
        int v = mesh.Version;
        // Assigning the same array still counts as a change; contents are not compared.
        mesh.Uv = mesh.Uv;
        Assert.True(mesh.Version > v);
        v = mesh.Version;
        mesh.Vertices[0] = new Vector3(-5, 0, 0);
        // Writing into the array bypasses the setter, so the mesh has to be told. After this call
        // Bounds must also reflect the moved vertex.
        mesh.MarkChanged();
        Assert.True(mesh.Version > v);
        Assert.Equal(-5f, mesh.Bounds.Min.X);
    }

    [Fact]
    public void Recalculated_normals_come_out_of_the_clockwise_side()
    {
        // Seen from −z: bottom-left, top-left, top-right runs clockwise.
        var mesh = new Mesh();
        // The edges (0, 1, 0) and (1, 1, 0) have the cross product (0, 0, −1), which points at the
        // viewer on the −z side.
        mesh.SetData([new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)], [0, 1, 2]);
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void A_clone_does_not_share_arrays()
    {
        var mesh = Primitives.Cube();
        var copy = mesh.Clone();
        copy.Vertices[0] = new Vector3(9, 9, 9);
        Assert.NotEqual(copy.Vertices[0], mesh.Vertices[0]);
    }
}

public class MeshBuilderTests
{
    [Fact]
    public void Parts_are_moved_and_coloured_into_one_mesh()
    {
        var cube = Primitives.Cube(1f);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var mesh = new MeshBuilder()
            .Add(cube, new Vector3(-2, 0, 0), red)
            .Add(cube, new Vector3(2, 0, 0), Quaternion.Identity, new Vector3(1, 3, 1), blue)
            .ToMesh("body");

        Assert.Equal(cube.VertexCount * 2, mesh.VertexCount);
        Assert.Equal(cube.TriangleCount * 2, mesh.TriangleCount);
        Assert.True(mesh.HasColors);
        Assert.Equal(red, mesh.Colors![0]);
        // Parts are appended in the order added, so the second cube's vertices begin right after
        // the first's.
        Assert.Equal(blue, mesh.Colors![cube.VertexCount]);
        // The first cube spans −2.5 to −1.5 in x. The second reaches 2.5, and its scale of 3
        // stretches y to ±1.5.
        Assert.Equal(new Vector3(-2.5f, -1.5f, -0.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(2.5f, 1.5f, 0.5f), mesh.Bounds.Max);
    }

    [Fact]
    public void Vertex_colours_of_a_part_are_multiplied_by_its_colour()
    {
        var tinted = new MeshBuilder().Add(Primitives.Cube(), new Color(1, 0.5f, 1)).ToMesh();
        var mesh = new MeshBuilder().Add(tinted, new Color(0.5f, 1, 1)).ToMesh();
        // Multiplied per channel: (1 × 0.5, 0.5 × 1, 1 × 1).
        Assert.Equal(new Color(0.5f, 0.5f, 1), mesh.Colors![0]);
    }

    /// <summary>
    /// One negative factor mirrors the part and reverses its winding, so the builder has to turn
    /// the triangles round again. The third case has no mirroring and must keep its order.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(1f, 1f, -2f)]
    [InlineData(2f, 0.5f, 1f)]
    public void Scaled_and_mirrored_parts_keep_their_fronts_outside(float sx, float sy, float sz)
    {
        // The sphere stays centred on the origin, so the direction from the origin to a point on
        // it is also the outward side that the checks compare against.
        var mesh = new MeshBuilder().Add(Primitives.Sphere(1f, 10, 6), Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), new Vector3(sx, sy, sz), Color.White).ToMesh();
        var v = mesh.Vertices; var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = MeshNormals.Face(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            Vector3 centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centre) > 0f, $"triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(mesh.Normals[t[i]], v[t[i]]) > 0f, $"vertex {t[i]} normal points inwards");
        }
    }
}
