using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.City;

/// <summary>
/// The rooftop the hero starts on, in the building's own space: the roof's surface at y = 0, the face towards the
/// camera at z = <see cref="FrontZ"/>, spanning x from <see cref="Left"/> to <see cref="Right"/>.
/// </summary>
internal static class RooftopMeshes
{
    public const float Left = -24f;
    public const float Right = 5f;
    public const float FrontZ = -3.9f;
    public const float BackZ = 1.8f;
    public const float Depth = 42f;
    /// <summary>The roof slab's underside.</summary>
    public const float SlabBottom = -0.6f;

    private static readonly Mesh Cube = Primitives.Cube(1f);
    private static readonly Mesh Tube = Primitives.Cylinder(0.5f, 1f, 18);
    private static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 18);

    /// <summary>The tower's face below the roof, wearing the wall facade (u up the face, as on the walls).</summary>
    public static Mesh Facade()
    {
        var w = new MeshWriter();
        float across = WallTexturePainter.AcrossUnits, tile = WallTexturePainter.AlongUnits;
        float v0 = Left / across, v1 = Right / across, u0 = -Depth / tile, u1 = 0f;
        var lit = Color.White;
        var low = new Color(0.55f, 0.5f, 0.66f);
        // The face stops where the roof slab begins: the two in one plane would fight over every pixel.
        w.Quad(new(Left, -Depth, FrontZ), new(Left, SlabBottom, FrontZ), new(Right, SlabBottom, FrontZ), new(Right, -Depth, FrontZ), -Vector3.UnitZ,
            new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1), low, lit, lit, low);
        var dark = new Color(0.35f, 0.33f, 0.45f);
        w.Quad(new(Right, -Depth, FrontZ), new(Right, SlabBottom, FrontZ), new(Right, SlabBottom, BackZ), new(Right, -Depth, BackZ), Vector3.UnitX,
            new(u0, 0), new(u1, 0), new(u1, 0.9f), new(u0, 0.9f), dark, dark, dark, dark);
        return w.ToMesh("RooftopFacade");
    }

    /// <summary>The roof and what stands on it: a parapet, a stair hut, a water tank, vents and a mast with a red light.</summary>
    public static Mesh Roof()
    {
        var b = new MeshBuilder();
        var w = new MeshWriter();
        var concrete = Color.FromHex("#6d6a86");
        var concreteSide = Color.FromHex("#4e4b66");
        w.Block(new(Left, SlabBottom, FrontZ), new(Right, 0f, BackZ), concreteSide, concrete, concreteSide);
        // Parapet along the front and the open end.
        var lip = Color.FromHex("#8a88a6");
        w.Block(new(Left, 0f, FrontZ), new(Right, 0.45f, FrontZ + 0.3f), concreteSide, lip, concreteSide);
        w.Block(new(Right - 0.3f, 0f, FrontZ), new(Right, 0.45f, BackZ), concreteSide, lip, concreteSide);
        b.Add(w.ToMesh("Roof"), Color.White);

        var steel = Palette.WallSteel;
        // Stair hut with a lit door.
        b.Add(Cube, new Vector3(-15f, 1.25f, 0.2f), Quaternion.Identity, new Vector3(3.2f, 2.5f, 2.6f), Color.FromHex("#5a5874"));
        b.Add(Cube, new Vector3(-15f, 2.6f, 0.2f), Quaternion.Identity, new Vector3(3.5f, 0.2f, 2.9f), steel);
        b.Add(Cube, new Vector3(-15.4f, 0.95f, -1.11f), Quaternion.Identity, new Vector3(0.9f, 1.7f, 0.05f), Palette.WindowWarm);
        // Water tank on legs.
        for (int i = 0; i < 4; i++)
        {
            float lx = -7.5f + (i % 2) * 1.8f, lz = -0.4f + (i / 2) * 1.8f;
            b.Add(Cube, new Vector3(lx, 1f, lz), Quaternion.Identity, new Vector3(0.14f, 2f, 0.14f), Color.FromHex("#3d3a52"));
        }
        b.Add(Tube, new Vector3(-6.6f, 3.1f, 0.5f), Quaternion.Identity, new Vector3(2.5f, 2.3f, 2.5f), Color.FromHex("#8a5a3c"));
        b.Add(Spike, new Vector3(-6.6f, 4.55f, 0.5f), Quaternion.Identity, new Vector3(2.7f, 0.6f, 2.7f), Color.FromHex("#6a4630"));
        // Vents.
        b.Add(Cube, new Vector3(-1.8f, 0.45f, -0.6f), Quaternion.Identity, new Vector3(1.6f, 0.9f, 1.2f), steel);
        b.Add(Tube, new Vector3(-1.8f, 0.92f, -0.6f), Quaternion.Identity, new Vector3(0.9f, 0.06f, 0.9f), Color.FromHex("#2a2d3c"));
        b.Add(Cube, new Vector3(-20.5f, 0.4f, -0.9f), Quaternion.Identity, new Vector3(2f, 0.8f, 1.3f), steel);
        // Mast with a warning light.
        b.Add(Tube, new Vector3(-11f, 3.5f, 1f), Quaternion.Identity, new Vector3(0.12f, 7f, 0.12f), Color.FromHex("#9aa0b4"));
        return b.ToMesh("Roof");
    }

    /// <summary>Emissive bits: the mast's red light and a neon strip along the parapet.</summary>
    public static Mesh Lights()
    {
        var b = new MeshBuilder();
        b.Add(Primitives.Sphere(0.22f, 12, 8), new Vector3(-11f, 7.1f, 1f), Palette.Danger);
        var w = new MeshWriter();
        w.Block(new(Left, 0.47f, FrontZ - 0.02f), new(Right, 0.57f, FrontZ + 0.05f), Palette.NeonMagenta, Palette.NeonMagenta, Palette.NeonMagenta);
        b.Add(w.ToMesh("ParapetNeon"), Color.White);
        return b.ToMesh("RoofLights");
    }
}
