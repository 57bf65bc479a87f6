using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>
/// The meshes of one hero, in the hero's own frame: centred on the origin, feet at y = −1.5, the top of the head near
/// y = +1.5, facing +z. Each part list becomes one renderer, so a hero is five draws.
/// </summary>
internal sealed record HeroMeshes(Mesh Body, Mesh Trim, Mesh Visor, Mesh Glow, Mesh Signature)
{
    private static readonly Lazy<HeroMeshes>[] CloseCache = MakeCache(HeroDetail.Close);
    private static readonly Lazy<HeroMeshes>[] RunCache = MakeCache(HeroDetail.Run);

    public static HeroMeshes For(int heroIndex, HeroDetail detail = HeroDetail.Close) =>
        (detail == HeroDetail.Run ? RunCache : CloseCache)[heroIndex].Value;

    private static Lazy<HeroMeshes>[] MakeCache(HeroDetail detail)
    {
        var cache = new Lazy<HeroMeshes>[HeroDesign.All.Length];
        for (int i = 0; i < cache.Length; i++)
        {
            int index = i;
            cache[i] = new Lazy<HeroMeshes>(() => Build(index, detail), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return cache;
    }

    // Shared proportions.
    private const float HeadY = 0.93f;
    private const float HeadRadius = 0.5f;
    private const float TorsoY = 0.12f;
    private const float HipX = 0.23f;
    private const float ShoulderX = 0.6f;

    /// <summary>A fresh build of one hero at one detail level, outside the cache (the tests compare the levels).</summary>
    internal static HeroMeshes Build(int heroIndex, HeroDetail detail) =>
        Build(HeroDesign.All[heroIndex], HeroShapes.For(detail));

    private static HeroMeshes Build(HeroDesign d, HeroShapes shapes)
    {
        return new HeroMeshes(MakeBody(d, shapes), MakeTrim(shapes), MakeVisor(shapes), MakeGlow(d, shapes), MakeSignature(d, shapes));
    }

    /// <summary>
    /// Suit parts. Vertex colours are shades of white: the material gives the colour, so the same mesh turns gold when
    /// the material does. Limbs are a little darker than the chest so the silhouette keeps its shape when it is small.
    /// </summary>
    private static Mesh MakeBody(HeroDesign d, HeroShapes shapes)
    {
        var b = new MeshBuilder();
        var shade = (float k) => new Color(k, k, k);
        // Helmet.
        b.Add(shapes.Ball, new Vector3(0, HeadY, -0.02f), Quaternion.Identity, new Vector3(2f * HeadRadius), shade(1f));
        // Torso: a slightly flattened pill, broader at the chest.
        b.Add(shapes.Pill, new Vector3(0, TorsoY, 0), Quaternion.Identity, new Vector3(0.9f, 0.55f, 0.68f), shade(0.97f));
        b.Add(shapes.Ball, new Vector3(0, TorsoY + 0.32f, 0.02f), Quaternion.Identity, new Vector3(1.02f, 0.55f, 0.72f), shade(1f));
        // Pelvis.
        b.Add(shapes.Cube, new Vector3(0, -0.42f, 0), Quaternion.Identity, new Vector3(0.7f, 0.32f, 0.48f), shade(0.8f));
        // Legs, slightly apart.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Add(shapes.Pill, new Vector3(side * HipX, -0.93f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.04f), new Vector3(0.38f, 0.5f, 0.38f), shade(0.86f));
            // Arms hang a little away from the body.
            var armTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.2f);
            b.Add(shapes.Pill, new Vector3(side * (ShoulderX + 0.05f), TorsoY + 0.02f, 0.02f), armTilt, new Vector3(0.29f, 0.44f, 0.29f), shade(0.92f));
        }
        if (d.Signature == HeroSignature.Ring)
            return Banded(b.ToMesh("HeroBody"), TorsoY - 0.45f, TorsoY + 0.8f, 5);
        return b.ToMesh("HeroBody");
    }

    /// <summary>Darkens alternate horizontal bands between two heights (the gas giant's stripes).</summary>
    private static Mesh Banded(Mesh mesh, float from, float to, int bands)
    {
        var colors = (Color[])mesh.Colors!.Clone();
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            float y = vertices[i].Y;
            if (y < from || y > to || MathF.Abs(vertices[i].X) > 0.5f) continue;
            int band = (int)((y - from) / (to - from) * bands);
            if (band % 2 == 1) colors[i] = colors[i] * 0.72f;
        }
        mesh.Colors = colors;
        return mesh;
    }

    /// <summary>Accent parts: boots, gloves, belt, shoulder caps and a helmet crest line.</summary>
    private static Mesh MakeTrim(HeroShapes shapes)
    {
        var b = new MeshBuilder();
        var white = Color.White;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Add(shapes.Cube, new Vector3(side * HipX, -1.36f, 0.07f), Quaternion.Identity, new Vector3(0.36f, 0.28f, 0.56f), white);
            b.Add(shapes.Ball, new Vector3(side * HipX, -1.24f, 0.02f), Quaternion.Identity, new Vector3(0.4f, 0.3f, 0.46f), white);
            b.Add(shapes.Ball, new Vector3(side * 0.77f, -0.33f, 0.04f), Quaternion.Identity, new Vector3(0.36f), white);
            b.Add(shapes.Ball, new Vector3(side * 0.55f, TorsoY + 0.5f, 0f), Quaternion.Identity, new Vector3(0.46f, 0.36f, 0.46f), white);
        }
        b.Add(shapes.Tube, new Vector3(0, -0.24f, 0), Quaternion.Identity, new Vector3(0.86f, 0.14f, 0.66f), white);
        // A crest over the helmet from front to back.
        b.Add(shapes.Cube, new Vector3(0, HeadY + 0.44f, -0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f), new Vector3(0.12f, 0.16f, 0.62f), white);
        return b.ToMesh("HeroTrim");
    }

    /// <summary>The dark glass visor over the face.</summary>
    private static Mesh MakeVisor(HeroShapes shapes)
    {
        var b = new MeshBuilder();
        b.Add(shapes.Ball, new Vector3(0, HeadY - 0.02f, 0.22f), Quaternion.Identity, new Vector3(0.82f, 0.46f, 0.62f), Color.White);
        return b.ToMesh("HeroVisor");
    }

    /// <summary>Glowing parts: the eyes and the lightning bolt on the chest.</summary>
    private static Mesh MakeGlow(HeroDesign d, HeroShapes shapes)
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
            b.Add(shapes.Small, new Vector3(side * 0.15f, HeadY, 0.5f), Quaternion.Identity, new Vector3(0.17f, 0.1f, 0.08f), d.Eyes);
        var bolt = new MeshWriter();
        // Two slanted blades that overlap into a zig-zag.
        bolt.Prism([new(0.1f, 0.27f), new(-0.13f, -0.03f), new(0.05f, 0.0f)], 0.44f, 0.36f, Color.White);
        bolt.Prism([new(-0.05f, 0.07f), new(0.13f, 0.04f), new(-0.1f, -0.28f)], 0.44f, 0.36f, Color.White);
        b.Add(bolt.ToMesh("Bolt"), new Vector3(0, TorsoY + 0.28f, 0), Color.FromHex("#fff4a8"));
        return b.ToMesh("HeroGlow");
    }

    private static Mesh MakeSignature(HeroDesign d, HeroShapes shapes) => d.Signature switch
    {
        HeroSignature.Wings => Wings(shapes),
        HeroSignature.Cape => Cape(shapes),
        HeroSignature.Jetpack => Jetpack(d, shapes),
        HeroSignature.Ring => Ring(shapes),
        _ => Trident(shapes),
    };

    /// <summary>Swept feather blades on both sides of the helmet and small ones at the ankles.</summary>
    private static Mesh Wings(HeroShapes shapes)
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            for (int f = 0; f < 3; f++)
            {
                float lift = 0.45f + f * 0.28f;
                float length = 0.78f - f * 0.16f;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -side * 0.35f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -lift);
                Vector3 reach = Vector3.Transform(new Vector3(0, 0, -length * 0.5f), turn);
                b.Add(shapes.Small, new Vector3(side * (HeadRadius + 0.02f), HeadY + 0.08f + f * 0.05f, -0.05f) + reach, turn,
                    new Vector3(0.07f, 0.2f - f * 0.03f, length), Color.White);
            }
            for (int f = 0; f < 2; f++)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f - f * 0.35f);
                Vector3 reach = Vector3.Transform(new Vector3(0, 0, -0.22f), turn);
                b.Add(shapes.Small, new Vector3(side * (HipX + 0.2f), -1.2f, -0.1f) + reach, turn, new Vector3(0.05f, 0.11f, 0.42f - f * 0.1f), Color.White);
            }
        }
        return b.ToMesh("HeroWings");
    }

    /// <summary>A cape from the shoulders to below the knees, flaring and curving away behind, and a tiara.</summary>
    private static Mesh Cape(HeroShapes shapes)
    {
        var w = new MeshWriter();
        const int columns = 8, rows = 6;
        var grid = new int[(columns + 1) * (rows + 1)];
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= columns; i++)
            {
                float v = j / (float)rows, u = i / (float)columns;
                float half = 0.5f + 0.38f * (1 - v);
                float x = (u * 2 - 1) * half;
                float y = TorsoY + 0.55f - (1 - v) * 1.75f;
                // Bends round the back and falls away behind the legs.
                float z = -0.4f + 0.18f * (1 - MathF.Cos((u * 2 - 1) * 1.1f)) - (1 - v) * (1 - v) * 0.45f;
                float k = 0.75f + 0.25f * v;
                grid[j * (columns + 1) + i] = w.Add(new Vector3(x, y, z), -Vector3.UnitZ, new Vector2(u, v), new Color(k, k, k));
            }
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int a = grid[j * (columns + 1) + i], b = a + 1, c = a + columns + 2, e = a + columns + 1;
                w.Triangle(a, b, c, -Vector3.UnitZ);
                w.Triangle(a, c, e, -Vector3.UnitZ);
            }
        var cape = w.ToMesh("Cape");
        cape.RecalculateNormals();
        var mb = new MeshBuilder();
        mb.Add(cape, Color.White);
        // The clasp on each shoulder and a tiara round the helmet.
        for (int side = -1; side <= 1; side += 2)
            mb.Add(shapes.Small, new Vector3(side * 0.42f, TorsoY + 0.52f, -0.3f), Quaternion.Identity, new Vector3(0.18f), Color.White);
        mb.Add(shapes.Hoop, new Vector3(0, HeadY + 0.12f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f), new Vector3(0.5f, 1f, 0.5f), Color.White);
        mb.Add(shapes.Spike, new Vector3(0, HeadY + 0.32f, 0.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), new Vector3(0.16f, 0.26f, 0.1f), Color.White);
        return mb.ToMesh("HeroCape");
    }

    /// <summary>Twin tanks on the back with nozzles, striped in the hero's trim colour.</summary>
    private static Mesh Jetpack(HeroDesign d, HeroShapes shapes)
    {
        var b = new MeshBuilder();
        b.Add(shapes.Cube, new Vector3(0, TorsoY + 0.15f, -0.42f), Quaternion.Identity, new Vector3(0.62f, 0.8f, 0.16f), new Color(0.8f, 0.82f, 0.86f));
        for (int side = -1; side <= 1; side += 2)
        {
            b.Add(shapes.Pill, new Vector3(side * 0.22f, TorsoY + 0.1f, -0.62f), Quaternion.Identity, new Vector3(0.34f, 0.48f, 0.34f), Color.White);
            b.Add(shapes.Tube, new Vector3(side * 0.22f, TorsoY + 0.22f, -0.62f), Quaternion.Identity, new Vector3(0.36f, 0.1f, 0.36f), d.Trim);
            b.Add(shapes.Tube, new Vector3(side * 0.22f, TorsoY - 0.05f, -0.62f), Quaternion.Identity, new Vector3(0.36f, 0.06f, 0.36f), d.Trim);
            b.Add(shapes.Spike, new Vector3(side * 0.22f, TorsoY - 0.5f, -0.62f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(0.28f, 0.24f, 0.28f), new Color(0.35f, 0.37f, 0.42f));
        }
        // Two short antennae on the helmet.
        for (int side = -1; side <= 1; side += 2)
        {
            b.Add(shapes.Tube, new Vector3(side * 0.3f, HeadY + 0.5f, -0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.3f), new Vector3(0.04f, 0.36f, 0.04f), Color.White);
            b.Add(shapes.Small, new Vector3(side * 0.36f, HeadY + 0.68f, -0.1f), Quaternion.Identity, new Vector3(0.12f), d.Trim);
        }
        return b.ToMesh("HeroJetpack");
    }

    /// <summary>A tilted planetary ring round the waist, in two tones.</summary>
    private static Mesh Ring(HeroShapes shapes)
    {
        var b = new MeshBuilder();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.32f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.18f);
        b.Add(shapes.Hoop, new Vector3(0, TorsoY - 0.05f, 0), tilt, new Vector3(1.05f, 0.7f, 1.05f), Color.White);
        b.Add(shapes.Hoop, new Vector3(0, TorsoY - 0.05f, 0), tilt, new Vector3(1.25f, 0.45f, 1.25f), new Color(0.78f, 0.6f, 0.42f));
        // A smaller moon ring round the helmet, the other way.
        var headTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);
        b.Add(shapes.Hoop, new Vector3(0, HeadY + 0.05f, 0), headTilt, new Vector3(0.66f, 0.5f, 0.66f), new Color(0.9f, 0.75f, 0.55f));
        return b.ToMesh("HeroRing");
    }

    /// <summary>A trident held upright at the right hand, and a three-spike crown.</summary>
    private static Mesh Trident(HeroShapes shapes)
    {
        var b = new MeshBuilder();
        const float x = 0.86f;
        b.Add(shapes.Tube, new Vector3(x, 0.1f, 0.12f), Quaternion.Identity, new Vector3(0.08f, 2.7f, 0.08f), new Color(0.85f, 0.85f, 0.85f));
        b.Add(shapes.Cube, new Vector3(x, 1.3f, 0.12f), Quaternion.Identity, new Vector3(0.5f, 0.07f, 0.09f), Color.White);
        for (int p = -1; p <= 1; p++)
        {
            float h = p == 0 ? 0.5f : 0.36f;
            b.Add(shapes.Cube, new Vector3(x + p * 0.22f, 1.3f + h * 0.5f, 0.12f), Quaternion.Identity, new Vector3(0.06f, h, 0.06f), Color.White);
            b.Add(shapes.Spike, new Vector3(x + p * 0.22f, 1.3f + h + 0.09f, 0.12f), Quaternion.Identity, new Vector3(0.14f, 0.2f, 0.1f), Color.White);
        }
        for (int p = -1; p <= 1; p++)
        {
            float tall = p == 0 ? 0.42f : 0.3f;
            b.Add(shapes.Spike, new Vector3(p * 0.22f, HeadY + 0.42f + tall * 0.3f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -p * 0.35f), new Vector3(0.16f, tall, 0.16f), Color.White);
        }
        return b.ToMesh("HeroTrident");
    }
}
