using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// The meshes of a boss in its own frame: about 10 units wide and 7 tall, centred on the origin, its face towards the
/// run camera (−z), the muzzle at <see cref="MuzzlePoint"/> under the belly. The lit hull and the unlit glowing parts
/// are separate meshes so the glow stays bright in the night light.
/// </summary>
internal static class BossMeshes
{
    public static readonly Vector3 MuzzlePoint = new(0f, -4.1f, -0.6f);
    public const float Width = 10.4f;
    public const float Height = 7f;

    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 22, 14);
    private static readonly Mesh Cube = Primitives.Cube(1f);
    private static readonly Mesh Tube = Primitives.Cylinder(0.5f, 1f, 18);
    private static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 16);
    private static readonly Mesh Hoop = Primitives.Torus(0.5f, 0.09f, 28, 8);

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    public static Mesh Hull(BossDesign d)
    {
        var b = new MeshBuilder();
        if (d.Launcher)
        {
            CarrierHull(b, d);
            return b.ToMesh(d.Name + "Hull");
        }
        // Main body: a broad flattened ball with a raised armour crown.
        b.Add(Ball, new Vector3(0, 0, 0), Quaternion.Identity, new Vector3(7.2f, 3.8f, 3.4f), d.Hull);
        b.Add(Ball, new Vector3(0, 1.2f, 0.1f), Quaternion.Identity, new Vector3(5.2f, 2.6f, 2.9f), d.Plate);
        b.Add(Cube, new Vector3(0, 2.55f, 0.2f), Quaternion.Identity, new Vector3(1.1f, 0.9f, 1.2f), d.Hull);
        // Horns on the crown, swept outwards.
        for (int s = -1; s <= 1; s += 2)
        {
            b.Add(Spike, new Vector3(s * 1.7f, 2.55f, 0.1f), Roll(-s * 28f), new Vector3(0.7f, 1.6f, 0.7f), d.Plate);
            // Side engine pods.
            b.Add(Ball, new Vector3(s * 4.3f, -0.3f, 0f), Quaternion.Identity, new Vector3(2.3f, 1.9f, 2.1f), d.Plate);
            b.Add(Tube, new Vector3(s * 4.3f, -1.45f, 0f), Quaternion.Identity, new Vector3(1.3f, 0.7f, 1.3f), d.Hull);
            // Swept wings between hull and pods.
            b.Add(Cube, new Vector3(s * 3.3f, 0.55f, 0.3f), Roll(s * 14f), new Vector3(3.2f, 0.35f, 1.6f), d.Hull);
            // Lower jaw plates.
            b.Add(Cube, new Vector3(s * 1.5f, -1.55f, -0.2f), Roll(-s * 22f), new Vector3(2.2f, 0.5f, 1.8f), d.Plate);
        }
        // A heavy cannon: mount, barrel and a flared muzzle.
        b.Add(Ball, new Vector3(0, -2.0f, -0.4f), Quaternion.Identity, new Vector3(1.9f, 1.6f, 1.7f), d.Plate);
        b.Add(Tube, new Vector3(0, -3.05f, -0.6f), Quaternion.Identity, new Vector3(0.85f, 1.9f, 0.85f), d.Hull);
        b.Add(Tube, new Vector3(0, -3.85f, -0.6f), Quaternion.Identity, new Vector3(1.15f, 0.4f, 1.15f), d.Plate);
        return b.ToMesh(d.Name + "Hull");
    }

    /// <summary>
    /// The carrier's own shape, told from the gunship's round body at a glance: a squared armoured block with a
    /// stepped deck and bridge, two tall fins, a missile rack on each flank and the three-tube launcher underneath.
    /// </summary>
    private static void CarrierHull(MeshBuilder b, BossDesign d)
    {
        b.Add(Cube, new Vector3(0, 0, 0), Quaternion.Identity, new Vector3(6.2f, 3.0f, 3.2f), d.Hull);
        b.Add(Cube, new Vector3(0, 1.85f, 0.1f), Quaternion.Identity, new Vector3(4.4f, 0.9f, 2.7f), d.Plate);
        b.Add(Cube, new Vector3(0, 2.75f, 0.3f), Quaternion.Identity, new Vector3(1.8f, 1.0f, 1.5f), d.Hull);
        for (int s = -1; s <= 1; s += 2)
        {
            // Tall fins raked back from the deck.
            b.Add(Spike, new Vector3(s * 2.4f, 2.9f, 0.3f), Roll(-s * 10f), new Vector3(0.45f, 2.4f, 0.9f), d.Plate);
            // Flank missile racks, each with two tubes pointing down.
            b.Add(Cube, new Vector3(s * 4.05f, -0.2f, 0f), Quaternion.Identity, new Vector3(1.7f, 3.0f, 2.2f), d.Plate);
            for (int t = -1; t <= 1; t += 2)
                b.Add(Tube, new Vector3(s * 4.05f + t * 0.42f, -2.0f, -0.2f), Quaternion.Identity, new Vector3(0.55f, 0.9f, 0.55f), d.Hull);
            // Angled armour skirts under the block.
            b.Add(Cube, new Vector3(s * 1.9f, -1.7f, -0.1f), Roll(s * 18f), new Vector3(2.0f, 0.45f, 2.0f), d.Hull);
        }
        // Three launch tubes in a block.
        b.Add(Cube, new Vector3(0, -2.35f, -0.3f), Quaternion.Identity, new Vector3(3.1f, 1.3f, 1.5f), d.Plate);
        for (int i = -1; i <= 1; i++)
            b.Add(Tube, new Vector3(i * 0.95f, -3.2f, -0.6f), Quaternion.Identity, new Vector3(0.78f, 1.2f, 0.78f), d.Hull);
    }

    /// <summary>The glowing parts: the eye, the neon trims, the engine thrusters and the muzzle rings.</summary>
    public static Mesh Glow(BossDesign d)
    {
        var b = new MeshBuilder();
        var eyeWhite = Color.Lerp(d.Glow, Color.White, 0.55f);
        // A wide visor eye with a hot core.
        b.Add(Ball, new Vector3(0, 0.35f, -1.55f), Quaternion.Identity, new Vector3(2.6f, 0.8f, 0.5f), d.Neon);
        b.Add(Ball, new Vector3(0, 0.35f, -1.72f), Quaternion.Identity, new Vector3(1.1f, 0.42f, 0.3f), eyeWhite);
        for (int s = -1; s <= 1; s += 2)
        {
            // Neon strips along the wings and around the pods.
            b.Add(Cube, new Vector3(s * 3.3f, 0.55f, -0.52f), Roll(s * 14f), new Vector3(3.0f, 0.12f, 0.1f), d.Neon);
            b.Add(Hoop, new Vector3(s * 4.3f, -0.3f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(2.5f, 2.5f, 2.5f), d.Neon);
            // Thruster flames under the pods.
            b.Add(Spike, new Vector3(s * 4.3f, -2.3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(1.0f, 1.4f, 1.0f), d.Glow);
            // Small running lights on the jaw.
            b.Add(Ball, new Vector3(s * 2.4f, -1.75f, -1.05f), Quaternion.Identity, new Vector3(0.32f), eyeWhite);
        }
        if (d.Launcher)
        {
            for (int i = -1; i <= 1; i++)
                b.Add(Ball, new Vector3(i * 0.95f, -3.75f, -0.6f), Quaternion.Identity, new Vector3(0.55f, 0.3f, 0.55f), d.Glow);
        }
        else
        {
            b.Add(Hoop, MuzzlePoint + new Vector3(0, 0.12f, 0), Quaternion.Identity, new Vector3(2.3f), d.Neon);
            b.Add(Ball, MuzzlePoint + new Vector3(0, 0.1f, 0), Quaternion.Identity, new Vector3(0.6f, 0.25f, 0.6f), d.Glow);
        }
        return b.ToMesh(d.Name + "Glow");
    }

    /// <summary>A soft round flash for the muzzle, a star of two crossed discs seen face-on.</summary>
    public static Mesh MuzzleFlash()
    {
        var b = new MeshBuilder();
        b.Add(Ball, Vector3.Zero, Quaternion.Identity, new Vector3(1.6f, 1.6f, 0.4f), Color.White);
        b.Add(Spike, new Vector3(0, -0.9f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(0.9f, 2.2f, 0.4f), Color.White);
        for (int s = -1; s <= 1; s += 2)
            b.Add(Spike, new Vector3(s * 0.8f, -0.2f, 0), Roll(s * 120f), new Vector3(0.5f, 1.3f, 0.3f), Color.White);
        return b.ToMesh("BossMuzzleFlash");
    }
}
