using Volta.Game.Scenes.Art.Meshes;
using Volta.Game.Scenes.Art.Textures;
using System.Numerics;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>
/// Box meshes for the course, centred on their box's middle. Facade boxes carry the skyscraper texture at its true
/// size on every side (storeys up the wall, window columns along it), so neighbouring blocks line up.
/// </summary>
internal static class CourseMeshes
{
    private static readonly Color Lit = Color.White;
    private static readonly Color Side = new(0.78f, 0.78f, 0.86f);
    private static readonly Color Back = new(0.6f, 0.6f, 0.7f);
    private static readonly Color Roof = new(0.22f, 0.22f, 0.3f);

    /// <summary>A box whose side faces show the facade; the roof is dark.</summary>
    public static Mesh Facade(Bounds box, string name)
    {
        var w = new MeshWriter();
        var c = box.Center;
        var min = box.Min - c;
        var max = box.Max - c;
        float along = WallTexturePainter.AlongUnits, across = WallTexturePainter.AcrossUnits;
        Vector2 Uv(float worldY, float worldAcross) => new(worldY / along, worldAcross / across);

        // Faces across x (their texture runs along z), then across z (along x).
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s < 0 ? min.X : max.X;
            var n = new Vector3(s, 0, 0);
            w.Quad(new(x, min.Y, min.Z), new(x, max.Y, min.Z), new(x, max.Y, max.Z), new(x, min.Y, max.Z), n,
                Uv(box.Min.Y, box.Min.Z), Uv(box.Max.Y, box.Min.Z), Uv(box.Max.Y, box.Max.Z), Uv(box.Min.Y, box.Max.Z),
                Side, Lit, Lit, Side);
            float z = s < 0 ? min.Z : max.Z;
            var nz = new Vector3(0, 0, s);
            w.Quad(new(min.X, min.Y, z), new(min.X, max.Y, z), new(max.X, max.Y, z), new(max.X, min.Y, z), nz,
                Uv(box.Min.Y, box.Min.X), Uv(box.Max.Y, box.Min.X), Uv(box.Max.Y, box.Max.X), Uv(box.Min.Y, box.Max.X),
                Back, Side, Side, Back);
        }
        // Roof and floor take one texel, darkened: plain steel rather than a smear of stretched windows.
        var steel = Vector2.Zero;
        w.Quad(new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, max.Z), new(max.X, max.Y, min.Z), Vector3.UnitY,
            steel, steel, steel, steel, Roof, Roof, Roof, Roof);
        w.Quad(new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(max.X, min.Y, min.Z), -Vector3.UnitY,
            steel, steel, steel, steel, Roof, Roof, Roof, Roof);
        return w.ToMesh(name);
    }

    /// <summary>A plain box of one colour, its texture coordinates in world units over the top (for floor tiles).</summary>
    public static Mesh Slab(Bounds box, float tile, string name)
    {
        var mesh = Primitives.Box(box.Size);
        var uv = new Vector2[mesh.Vertices.Length];
        for (int i = 0; i < uv.Length; i++)
        {
            var world = mesh.Vertices[i] + box.Center;
            uv[i] = new Vector2(world.X / tile, world.Z / tile);
        }
        mesh.Uv = uv;
        mesh.Name = name;
        return mesh;
    }
}
