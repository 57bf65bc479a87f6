/*
 * Builds each primitive mesh by name and checks its geometry: winding, normals, size, facing and
 * refused arguments. The theories pass a shape name to Make, which alone fixes the arguments, so
 * the expected sizes further down hold only for the dimensions chosen there. Orientation is judged
 * by the signs of dot products, while sizes are compared after Round has removed small
 * floating-point error.
 */
using System.Numerics;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// Each name here needs an arm in Make, whose default arm throws ArgumentException.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "cube", "box", "plane", "quad", "sphere", "cylinder", "cone", "capsule", "torus" };

    private static Mesh Make(string shape) => shape switch
    {
        "cube" => Primitives.Cube(2f),
        "box" => Primitives.Box(new Vector3(1, 2, 3)),
        "plane" => Primitives.Plane(4f, 2f, 3, 2),
        "quad" => Primitives.Quad(2f, 1f),
        "sphere" => Primitives.Sphere(1f, 12, 8),
        "cylinder" => Primitives.Cylinder(0.5f, 2f, 12),
        "cone" => Primitives.Cone(1f, 2f, 12),
        "capsule" => Primitives.Capsule(0.5f, 3f, 12, 4),
        "torus" => Primitives.Torus(1f, 0.25f, 16, 8),
        _ => throw new ArgumentException(shape),
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Every_triangle_winds_clockwise_towards_its_normals(string shape)
    {
        Mesh mesh = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        Assert.True(mesh.HasNormals && mesh.HasUv);
        var v = mesh.Vertices; var n = mesh.Normals; var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = MeshNormals.Face(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            Assert.True(face.LengthSquared() > 0f, $"{shape}: triangle {i / 3} has no area");
            // The sum is left unnormalised because only the sign of the dot product matters; it
            // stands for the average direction of the three corner normals.
            Vector3 smooth = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"{shape}: triangle {i / 3} faces away from its normals");
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cube")]
    [InlineData("cylinder")]
    public void Closed_shapes_point_their_normals_outwards(string shape)
    {
        Mesh mesh = Make(shape);
        // The shapes are centred on the origin, so a vertex position doubles as its outward
        // direction. A torus would fail this, since normals on its inner side point towards the
        // axis.
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f, $"{shape}: vertex {i} normal points inwards");
    }

    /// <summary>
    /// Sizes are full extents: the torus reaches 1 + 0.25 = 1.25 from the centre, giving 2.5 across
    /// and 2 × 0.25 = 0.5 high. The capsule's 3 includes its round ends.
    /// </summary>
    [Theory]
    [InlineData("cube", 2f, 2f, 2f)]
    [InlineData("box", 1f, 2f, 3f)]
    [InlineData("plane", 4f, 0f, 2f)]
    [InlineData("quad", 2f, 1f, 0f)]
    [InlineData("sphere", 2f, 2f, 2f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("cone", 2f, 2f, 2f)]
    [InlineData("capsule", 1f, 3f, 1f)]
    [InlineData("torus", 2.5f, 0.5f, 2.5f)]
    public void Shapes_are_centred_with_the_asked_size(string shape, float x, float y, float z)
    {
        Bounds b = Make(shape).Bounds;
        Assert.Equal(Vector3.Zero, Round(b.Center));
        Assert.Equal(new Vector3(x, y, z), Round(b.Size));
    }

    [Fact]
    public void The_quad_faces_a_camera_looking_along_forward_and_the_plane_faces_up()
    {
        Assert.All(Primitives.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.All(Primitives.Plane().Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void The_cone_tip_is_on_top()
    {
        var cone = Primitives.Cone(1f, 2f, 8);
        Assert.Contains(cone.Vertices, p => p == new Vector3(0, 1, 0));
        Assert.All(cone.Vertices, p => Assert.True(p.Y is >= -1f and <= 1f));
    }

    [Theory]
    [InlineData(2, 8)]
    [InlineData(12, 1)]
    public void Too_few_segments_are_refused(int segments, int rings)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(1f, segments, rings));
    }

    /// <summary>
    /// Adding 0f turns a rounded -0 into +0.
    /// </summary>
    private static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);
}
