using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>One mesh of the backdrop as it was drawn into the kept picture: everything that decides its pixels.</summary>
internal readonly record struct BackdropItem(
    MeshRenderer Renderer, Mesh Mesh, int MeshVersion, Matrix4x4 World, Material? Material, SurfaceValues Values,
    Texture2D? Texture, int TextureVersion, bool Additive, bool DoubleSided)
{
    public static BackdropItem Of(MeshRenderer renderer)
    {
        Material? material = renderer.SharedMaterial;
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        Texture2D? texture = material?.MainTexture;
        return new BackdropItem(renderer, renderer.Mesh!, renderer.Mesh!.Version, world, material,
            SurfaceValues.Of(material, world.GetDeterminant() < 0f), texture, texture?.Version ?? 0,
            material is { Additive: true }, material is { DoubleSided: true });
    }
}
