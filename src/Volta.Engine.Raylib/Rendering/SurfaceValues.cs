/*
 * Flattens a material into plain values that SurfaceShader.SetSurface can compare field by field
 * with those last sent.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>The uniform values one material (drawn plain or mirrored) asks of the surface shaders.</summary>
internal readonly record struct SurfaceValues(
    Vector4 BaseColor, Vector3 Emission, Vector4 UvTransform, bool Opaque, bool Mirrored, float Metallic, float Smoothness)
{
    public static SurfaceValues Of(Material? material, bool mirrored)
    {
        // Without a material the surface is opaque white, with no glow, an unscaled picture and a
        // smoothness of 0.3.
        if (material is null) return new(Vector4.One, Vector3.Zero, new Vector4(1, 1, 0, 0), true, mirrored, 0f, 0.3f);
        // The tint multiplies the base colour only; emission keeps its red, green and blue, and
        // its alpha is dropped.
        Color main = material.Color * material.TintColor, emission = material.EmissionColor;
        Vector2 scale = material.TextureScale, offset = material.TextureOffset;
        return new(
            GlConvert.ToVector(main),
            new Vector3(emission.R, emission.G, emission.B),
            new Vector4(scale.X, scale.Y, offset.X, offset.Y),
            !material.IsBlended,
            mirrored,
            Math.Clamp(material.Metallic, 0f, 1f),
            Math.Clamp(material.Smoothness, 0f, 1f));
    }
}
