using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>Shared shapes, materials and part placement for the enemy looks. Every part sits on the enemy layer.</summary>
internal static class EnemyParts
{
    public static readonly Mesh Ball = Primitives.Sphere(0.5f, 20, 14);
    public static readonly Mesh PoleBall = Primitives.Sphere(0.5f, 18, 24);
    public static readonly Mesh Cube = Primitives.Cube(1f);
    public static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 16);
    public static readonly Mesh Tube = Primitives.Cylinder(0.5f, 1f, 14);
    public static readonly Mesh Pill = Primitives.Capsule(0.5f, 2f, 16, 5);
    public static readonly Mesh Hoop = Primitives.Torus(0.5f, 0.07f, 28, 8);

    public static Quaternion Euler(float x, float y, float z) => EulerMath.ToQuaternion(x, y, z);

    public static Quaternion AroundZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * EulerMath.Deg2Rad);

    /// <summary>Lit surface taking its colours from the mesh's vertex colours.</summary>
    public static Material Painted(string name, float smoothness = 0.45f, float metallic = 0f) =>
        new(Color.White, name) { Smoothness = smoothness, Metallic = metallic };

    /// <summary>Shows its colour as it is: eyes and glows.</summary>
    public static Material Glowing(Color color, string name) => new(color, name) { Unlit = true };

    public static Material Additive(Color color, string name) => new(color, name) { Unlit = true, Additive = true, DoubleSided = true };

    public static Material SeeThrough(Color color, string name) => new(color, name) { Transparent = true, DoubleSided = true };

    public static MeshRenderer Show(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A template child drawing <paramref name="mesh"/>.</summary>
    public static GameObject Part(GameHost host, GameObject parent, string name, Mesh? mesh, Material? material,
        Vector3 at = default, Quaternion? rotation = null)
    {
        var obj = host.CreateTemplate(name, parent.Transform);
        obj.Layer = RunLayers.Enemy;
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        if (mesh is not null && material is not null) Show(obj, mesh, material);
        return obj;
    }

    /// <summary>The same mesh mirrored left to right (for the other wall's variant); faces stay outward.</summary>
    public static Mesh Mirrored(Mesh mesh, string name) =>
        new MeshBuilder().Add(mesh, Vector3.Zero, Quaternion.Identity, new Vector3(-1f, 1f, 1f), Color.White).ToMesh(name);

    /// <summary>A soft round glow facing the camera, bright in the middle and fading to nothing at its rim.</summary>
    public static Mesh Halo(float radius, string name)
    {
        var w = new MeshWriter();
        w.Disc(Vector3.Zero, radius, 28, Color.White, Color.Black);
        return w.ToMesh(name);
    }
}
