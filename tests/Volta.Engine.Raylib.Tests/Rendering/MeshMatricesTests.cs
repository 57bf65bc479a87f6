using System.Numerics;
using Raylib_cs;
using Volta.Engine.Raylib.Rendering;

namespace Volta.Engine.Raylib.Tests.Rendering;

/// <summary>
/// The renderer sends a mesh's matrices itself instead of through Raylib's mesh drawing: they must be what Raylib
/// would have sent for the same world matrix, modelview and projection, or every mesh lands or lights wrongly.
/// </summary>
public class MeshMatricesTests
{
    public static TheoryData<string> Worlds => new() { "placed", "turned and scaled", "mirrored", "squashed" };

    private static Matrix4x4 World(string name) => name switch
    {
        "placed" => Matrix4x4.CreateTranslation(3f, -21.3f, 12f),
        "turned and scaled" => Matrix4x4.CreateScale(1.6f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f) * Matrix4x4.CreateTranslation(-4f, 8f, 30f),
        "mirrored" => Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(10f, 2f, 5f),
        _ => Matrix4x4.CreateScale(0.5f, 3f, 1.25f) * Matrix4x4.CreateRotationZ(-0.9f) * Matrix4x4.CreateTranslation(0f, -6f, 18f),
    };

    private static readonly Matrix4x4 View =
        Matrix4x4.CreateTranslation(0f, -4f, 16f) * Matrix4x4.CreateRotationX(0.15f);

    private static readonly Matrix4x4 Projection = Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.CreatePerspectiveFieldOfView(1.05f, 540f / 960f, 0.3f, 300f);

    [Theory]
    [MemberData(nameof(Worlds))]
    public void The_matrices_are_the_ones_Raylib_sends_for_the_same_mesh(string name)
    {
        Matrix4x4 world = World(name);

        var ours = MeshMatrices.For(world, View * Projection, withNormal: true);

        // Raylib's mesh drawing: the model matrix as given, modelview and projection from its stacks, multiplied its way.
        Matrix4x4 model = GlConvert.ToRl(world), view = GlConvert.ToRl(View), projection = GlConvert.ToRl(Projection);
        Matrix4x4 mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection);
        Matrix4x4 normal = Raymath.MatrixTranspose(Raymath.MatrixInvert(model));
        AssertClose(mvp, ours.ModelViewProjection);
        AssertClose(model, ours.Model);
        AssertClose(normal, ours.Normal);
    }

    [Fact]
    public void A_mesh_scaled_to_nothing_gets_a_usable_normal_matrix_rather_than_infinities()
    {
        var ours = MeshMatrices.For(Matrix4x4.CreateScale(0f), View * Projection, withNormal: true);

        Assert.Equal(Matrix4x4.Identity, ours.Normal);
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                float e = expected[r, c], a = actual[r, c];
                Assert.True(MathF.Abs(e - a) <= 1e-4f * MathF.Max(1f, MathF.Abs(e)), $"[{r},{c}]: Raylib {e}, ours {a}");
            }
    }
}
