using System.Numerics;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>
/// The meshes of the coin and the items, built once. Each faces the run camera (−z) with its top toward +y; colours
/// are in the vertex colours so one material per look is enough.
/// </summary>
public static class PickupMeshes
{
    public const float CoinRadius = 1.15f;
    public const float OrbRadius = 1.7f;

    private static readonly Quaternion FaceView = EulerMath.ToQuaternion(90f, 0f, 0f);

    private static readonly Lazy<Mesh> CoinMesh = new(BuildCoin);
    private static readonly Lazy<Mesh> GlintMesh = new(BuildGlint);
    private static readonly Lazy<Mesh> OrbMesh = new(() => Primitives.Sphere(OrbRadius, 28, 18));
    private static readonly Lazy<Mesh> HaloMesh = new(() => BuildHalo(2.9f));
    private static readonly Lazy<Mesh> MagnetMesh = new(BuildMagnet);
    private static readonly Lazy<Mesh> ShieldMesh = new(BuildShield);
    private static readonly Lazy<Mesh> StarMesh = new(BuildStar);
    private static readonly Lazy<Mesh> GemMesh = new(BuildGem);
    private static readonly Lazy<Mesh> RocketMesh = new(BuildRocket);

    public static Mesh Coin() => CoinMesh.Value;
    public static Mesh Glint() => GlintMesh.Value;
    public static Mesh Orb() => OrbMesh.Value;
    public static Mesh Halo() => HaloMesh.Value;
    public static Mesh Magnet() => MagnetMesh.Value;
    public static Mesh Shield() => ShieldMesh.Value;
    public static Mesh Star() => StarMesh.Value;
    public static Mesh Gem() => GemMesh.Value;
    public static Mesh Rocket() => RocketMesh.Value;

    /// <summary>A thick gold disc with a raised rim and a stamped bolt in the middle.</summary>
    private static Mesh BuildCoin()
    {
        var gold = Palette.CoinGold;
        var deep = Color.FromHex("#d9941f");
        var b = new MeshBuilder();
        // As fine as a coin on screen needs: more segments only cost the rasterizer.
        b.Add(Primitives.Cylinder(CoinRadius * 0.9f, 0.26f, 20), Vector3.Zero, FaceView, Vector3.One, deep);
        b.Add(Primitives.Torus(CoinRadius * 0.9f, 0.17f, 20, 4), Vector3.Zero, FaceView, Vector3.One, gold);
        // The stamp: a bolt of two slanted bars on both faces.
        foreach (float z in new[] { -0.15f, 0.15f })
        {
            b.Add(Primitives.Box(new Vector3(0.28f, 0.75f, 0.1f)), new Vector3(0.08f, 0.3f, z), EulerMath.ToQuaternion(0, 0, -28f), Vector3.One, gold);
            b.Add(Primitives.Box(new Vector3(0.28f, 0.75f, 0.1f)), new Vector3(-0.08f, -0.3f, z), EulerMath.ToQuaternion(0, 0, -28f), Vector3.One, gold);
        }
        return b.ToMesh("Coin");
    }

    /// <summary>A four-pointed sparkle for additive drawing: white middle, black tips.</summary>
    private static Mesh BuildGlint()
    {
        var w = new MeshWriter();
        Span<Vector3> ring = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8f;
            float r = i % 2 == 0 ? 0.75f : 0.14f;
            ring[i] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        // Not convex, so a fan from the middle: each spike its own pair of triangles.
        int c = w.Add(Vector3.Zero, -Vector3.UnitZ, new Vector2(0.5f), Color.White);
        for (int i = 0; i < 8; i++)
        {
            int a = w.Add(ring[i], -Vector3.UnitZ, new Vector2(0.5f), i % 2 == 0 ? Color.Black : new Color(0.6f, 0.55f, 0.3f));
            int n = w.Add(ring[(i + 1) % 8], -Vector3.UnitZ, new Vector2(0.5f), (i + 1) % 2 == 0 ? Color.Black : new Color(0.6f, 0.55f, 0.3f));
            w.Triangle(c, a, n, -Vector3.UnitZ);
        }
        return w.ToMesh("Glint");
    }

    /// <summary>A soft additive disc: bright in the middle, black at the rim.</summary>
    public static Mesh BuildHalo(float radius)
    {
        var w = new MeshWriter();
        w.Disc(Vector3.Zero, radius, 36, Color.White, Color.Black);
        return w.ToMesh("Halo");
    }

    /// <summary>A red horseshoe magnet with silver pole tips, its poles pointing up.</summary>
    private static Mesh BuildMagnet()
    {
        var red = Palette.Danger;
        var silver = Color.FromHex("#e8eef8");
        var b = new MeshBuilder();
        const int arcParts = 9;
        const float bend = 0.62f, thick = 0.26f;
        for (int i = 0; i <= arcParts; i++)
        {
            float a = MathF.PI + MathF.PI * i / arcParts;
            var p = new Vector3(MathF.Cos(a) * bend, MathF.Sin(a) * bend - 0.05f, 0f);
            b.Add(Primitives.Sphere(thick, 12, 8), p, red);
        }
        foreach (float x in new[] { -bend, bend })
        {
            b.Add(Primitives.Cylinder(thick, 0.55f, 14), new Vector3(x, 0.22f, 0f), Quaternion.Identity, Vector3.One, red);
            b.Add(Primitives.Cylinder(thick * 1.04f, 0.32f, 14), new Vector3(x, 0.65f, 0f), Quaternion.Identity, Vector3.One, silver);
        }
        return b.ToMesh("Magnet");
    }

    /// <summary>A kite shield: a cyan face on a white frame with a raised cross.</summary>
    private static Mesh BuildShield()
    {
        var w = new MeshWriter();
        Vector2[] outline = { new(-0.8f, 0.75f), new(0.8f, 0.75f), new(0.72f, -0.1f), new(0f, -0.95f), new(-0.72f, -0.1f) };
        var frame = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++) frame[i] = outline[i] * 1.14f;
        w.Prism(frame, 0.1f, -0.1f, Color.FromHex("#f1f6ff"));
        var face = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++) face[i] = outline[i];
        w.Prism(face, -0.1f, -0.2f, Palette.GemCyan);
        w.Block(new Vector3(-0.09f, -0.62f, -0.28f), new Vector3(0.09f, 0.6f, -0.18f), Color.White, Color.White, Color.White);
        w.Block(new Vector3(-0.55f, 0.15f, -0.28f), new Vector3(0.55f, 0.33f, -0.18f), Color.White, Color.White, Color.White);
        return w.ToMesh("Shield");
    }

    /// <summary>A fat five-pointed star.</summary>
    private static Mesh BuildStar()
    {
        var w = new MeshWriter();
        const int points = 5;
        Span<Vector2> ring = stackalloc Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float r = i % 2 == 0 ? 1f : 0.45f;
            ring[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var gold = Color.FromHex("#ffd75a");
        var edge = Color.FromHex("#e09a1c");
        // Each point is a convex kite from the middle, so the star is made of five prisms.
        for (int i = 0; i < points; i++)
        {
            Vector2 tip = ring[2 * i], left = ring[(2 * i + points * 2 - 1) % (points * 2)], right = ring[2 * i + 1];
            Vector2[] kite = { Vector2.Zero, left, tip, right };
            w.Prism(kite, -0.18f, 0.18f, i % 2 == 0 ? gold : edge);
        }
        return w.ToMesh("Star");
    }

    /// <summary>A cut gem: a low crown over a deep pointed pavilion, eight facets round.</summary>
    private static Mesh BuildGem()
    {
        var b = new MeshBuilder();
        var cyan = Palette.GemCyan;
        b.Add(Primitives.Cone(0.85f, 0.45f, 8), new Vector3(0f, 0.22f, 0f), Quaternion.Identity, Vector3.One, Color.Lerp(cyan, Color.White, 0.35f));
        b.Add(Primitives.Cone(0.85f, 1.15f, 8), new Vector3(0f, -0.57f, 0f), EulerMath.ToQuaternion(180f, 0f, 0f), Vector3.One, cyan);
        return b.ToMesh("Gem");
    }

    /// <summary>A white rocket with a red nose and fins, pointing up.</summary>
    private static Mesh BuildRocket()
    {
        var b = new MeshBuilder();
        var white = Color.FromHex("#f3f5fa");
        var red = Palette.Danger;
        b.Add(Primitives.Capsule(0.34f, 1.5f, 16, 6), Vector3.Zero, white);
        b.Add(Primitives.Cone(0.35f, 0.55f, 16), new Vector3(0f, 0.88f, 0f), Quaternion.Identity, Vector3.One, red);
        b.Add(Primitives.Sphere(0.14f, 12, 8), new Vector3(0f, 0.25f, -0.3f), Palette.NeonCyan);
        for (int i = 0; i < 3; i++)
        {
            var turn = EulerMath.ToQuaternion(0f, 120f * i, 0f);
            var at = Vector3.Transform(new Vector3(0.36f, -0.55f, 0f), turn);
            b.Add(Primitives.Box(new Vector3(0.32f, 0.5f, 0.07f)), at, turn, Vector3.One, red);
        }
        b.Add(Primitives.Cone(0.26f, 0.6f, 12), new Vector3(0f, -1.05f, 0f), EulerMath.ToQuaternion(180f, 0f, 0f), Vector3.One, Color.FromHex("#ffb347"));
        return b.ToMesh("Rocket");
    }
}
