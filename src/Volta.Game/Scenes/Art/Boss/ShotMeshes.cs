using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// The boss's shots, the laser rocket, the hero's spiral rocket and the dropped gem. Rockets lie along their own y axis,
/// nose at +y, so spinning about y rolls them.
/// </summary>
internal static class ShotMeshes
{
    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 18, 12);
    private static readonly Mesh Tube = Primitives.Cylinder(0.5f, 1f, 16);
    private static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 16);
    private static readonly Mesh Cube = Primitives.Cube(1f);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A plasma ball: a hot core with a stretched tail behind it (the tail at +y, since the shot falls).</summary>
    public static Mesh PlasmaCore()
    {
        var b = new MeshBuilder();
        b.Add(Ball, Vector3.Zero, Quaternion.Identity, new Vector3(1.1f), Color.White);
        return b.ToMesh("PlasmaCore");
    }

    public static Mesh PlasmaHalo(Color neon)
    {
        var b = new MeshBuilder();
        b.Add(Ball, Vector3.Zero, Quaternion.Identity, new Vector3(2.1f), neon);
        b.Add(Spike, new Vector3(0, 1.9f, 0), Quaternion.Identity, new Vector3(1.5f, 3.2f, 1.5f), neon * 0.8f);
        return b.ToMesh("PlasmaHalo");
    }

    /// <summary>A rocket body with nose, fins and a nozzle; <paramref name="length"/> from nozzle to tip.</summary>
    public static Mesh RocketBody(Color body, Color nose, Color fins, float length)
    {
        var b = new MeshBuilder();
        float r = length * 0.14f;
        b.Add(Tube, new Vector3(0, 0, 0), Quaternion.Identity, new Vector3(2 * r, length * 0.62f, 2 * r), body);
        b.Add(Spike, new Vector3(0, length * 0.43f, 0), Quaternion.Identity, new Vector3(2 * r, length * 0.26f, 2 * r), nose);
        b.Add(Tube, new Vector3(0, -length * 0.36f, 0), Quaternion.Identity, new Vector3(1.5f * r, length * 0.1f, 1.5f * r), fins);
        for (int i = 0; i < 4; i++)
            b.Add(Cube, new Vector3(0, -length * 0.25f, 0) + Vector3.Transform(new Vector3(r * 1.3f, 0, 0), Yaw(i * 90f)),
                Yaw(i * 90f), new Vector3(r * 1.4f, length * 0.22f, r * 0.25f), fins);
        return b.ToMesh("RocketBody");
    }

    /// <summary>The nozzle fire of a rocket: a cone pointing back (−y) from the nozzle.</summary>
    public static Mesh RocketFlame(Color hot, float length)
    {
        var b = new MeshBuilder();
        b.Add(Spike, new Vector3(0, -length * 0.62f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI),
            new Vector3(length * 0.26f, length * 0.5f, length * 0.26f), hot);
        b.Add(Ball, new Vector3(0, -length * 0.42f, 0), Quaternion.Identity, new Vector3(length * 0.34f), Color.Lerp(hot, Color.White, 0.6f));
        return b.ToMesh("RocketFlame");
    }

    /// <summary>A cut gem: an eight-faced diamond, taller than wide.</summary>
    public static Mesh Gem()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Sphere(0.5f, 4, 2), Vector3.Zero, Quaternion.Identity, new Vector3(1.3f, 1.8f, 1.3f), Color.White);
        return b.ToMesh("Gem");
    }

    /// <summary>A unit-tall beam column centred on its origin, stretched by its object's scale.</summary>
    public static Mesh Beam()
    {
        var b = new MeshBuilder();
        b.Add(Tube, Vector3.Zero, Quaternion.Identity, Vector3.One, Color.White);
        return b.ToMesh("Beam");
    }

    public static Mesh Glow() => Ball;
}
