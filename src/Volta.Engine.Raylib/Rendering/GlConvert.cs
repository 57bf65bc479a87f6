using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Turns engine values into what Raylib and OpenGL expect.
/// <para>
/// Handedness: the engine's world is left-handed (x right, y up, z forward away from the viewer) and its camera space
/// looks along +z. OpenGL's clip space comes from a right-handed eye space that looks along −z. The projection handed
/// to OpenGL is therefore the usual right-handed one after a scale of (1, 1, −1), which flips z back; world and view
/// matrices stay exactly as the engine computes them. The flip mirrors the picture's winding, so faces that run
/// clockwise on screen (the engine's front faces) are what OpenGL calls back faces: the renderer culls OpenGL's
/// front faces instead, and swaps that for objects whose transform mirrors them (negative determinant).
/// </para>
/// <para>
/// Matrices: System.Numerics multiplies row vectors (p' = p · M); Raylib's matrices are column-vector matrices stored
/// the same way in memory, so every matrix crosses over transposed.
/// </para>
/// </summary>
internal static class GlConvert
{
    /// <summary>Raylib's <c>RL_CULL_FACE_FRONT</c> and <c>RL_CULL_FACE_BACK</c>.</summary>
    public const int CullGlFront = 0;
    public const int CullGlBack = 1;

    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    public static Matrix4x4 ToRl(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>The OpenGL projection (depth −1..1) for a camera whose space looks along +z, as a row-vector matrix.</summary>
    public static Matrix4x4 GlProjection(Camera camera)
    {
        float n = camera.NearClipPlane, f = camera.FarClipPlane;
        Matrix4x4 rightHanded;
        if (camera.Orthographic)
        {
            float h = camera.OrthographicSize, w = h * Camera.Aspect;
            rightHanded = new Matrix4x4(
                1f / w, 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        else
        {
            float y = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f), x = y / Camera.Aspect;
            rightHanded = new Matrix4x4(
                x, 0, 0, 0,
                0, y, 0, 0,
                0, 0, -(f + n) / (f - n), -1,
                0, 0, -2f * f * n / (f - n), 0);
        }
        return FlipZ * rightHanded;
    }
}
