using System.Numerics;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The three matrices the surface shaders take for one mesh, as OpenGL wants them (see <see cref="GlConvert"/>): the
/// same values Raylib's own mesh drawing would send for the engine's world matrix under the pass's view and projection.
/// </summary>
internal readonly struct MeshMatrices
{
    /// <summary>World to clip space: <c>mvp</c>.</summary>
    public readonly Matrix4x4 ModelViewProjection;

    /// <summary>Object to world space: <c>matModel</c>.</summary>
    public readonly Matrix4x4 Model;

    /// <summary>The inverse transpose of the model matrix, which carries normals: <c>matNormal</c>.</summary>
    public readonly Matrix4x4 Normal;

    private MeshMatrices(in Matrix4x4 modelViewProjection, in Matrix4x4 model, in Matrix4x4 normal)
    {
        ModelViewProjection = modelViewProjection;
        Model = model;
        Normal = normal;
    }

    /// <param name="world">The engine's row-vector world matrix.</param>
    /// <param name="viewProjection">The pass's view times its OpenGL projection, both row-vector.</param>
    /// <param name="withNormal">Whether the shader takes normals; without, <see cref="Normal"/> is left at zero.</param>
    public static MeshMatrices For(in Matrix4x4 world, in Matrix4x4 viewProjection, bool withNormal)
    {
        // Crossing over transposes each matrix, so the inverse transpose of the crossed model matrix is the engine's inverse as it stands.
        Matrix4x4 normal = default;
        if (withNormal && !Matrix4x4.Invert(world, out normal)) normal = Matrix4x4.Identity;
        return new MeshMatrices(GlConvert.ToRl(world * viewProjection), GlConvert.ToRl(world), normal);
    }
}
