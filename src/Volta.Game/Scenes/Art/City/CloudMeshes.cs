using System.Numerics;
using Volta.Engine.Random;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.City;

/// <summary>
/// Strips of clouds and drifting lights that repeat exactly every <see cref="Period"/> units along x. The lights reach
/// far enough both ways that a strip moved sideways and stepped back by one period never shows an end or a jump; the
/// clouds, which only fall and never move sideways, reach well past the shaft's view (about 45 units wide where they
/// are) and no further, as every copy costs the rasterizer its triangles even when off screen.
/// </summary>
internal static class CloudMeshes
{
    public const float Period = 28f;
    private const int LightCopies = 3;
    private const int CloudCopies = 1;

    private const int PuffSegments = 20;

    /// <summary>
    /// One puff: a flat oval facing the camera instead of a ball. The clouds are unlit and coloured by height alone, so
    /// where puffs overlap the nearer one shows the same colour a ball's front would, and a card parallel to the view
    /// keeps its outline wherever it is on screen: the picture stays as it was for about a quarter of a ball's triangles.
    /// </summary>
    private static readonly Mesh Puff = PuffCard();

    /// <summary>A few puffy banks per period, lit from above by the moon and darker underneath.</summary>
    public static Mesh Clouds(long seed, int banks, Color top, Color bottom)
    {
        var random = new SeededRandom(seed);
        var pattern = new MeshBuilder();
        for (int b = 0; b < banks; b++)
        {
            float cx = Period * (b + random.NextFloatInclusive(0.1f, 0.6f)) / banks;
            float cy = random.NextFloatInclusive(-3f, 3f);
            int puffs = random.NextIntInclusive(4, 7);
            for (int p = 0; p < puffs; p++)
            {
                float px = cx + random.NextFloatInclusive(-3.5f, 3.5f);
                float py = cy + random.NextFloatInclusive(-0.3f, 1.1f);
                float sx = random.NextFloatInclusive(2.6f, 5.5f);
                float sy = random.NextFloatInclusive(1.1f, 2.2f);
                pattern.Add(Puff, new Vector3(px, py, random.NextFloatInclusive(-0.5f, 0.5f)), Quaternion.Identity, new Vector3(sx, sy, 1f), Color.White);
            }
        }
        Mesh one = pattern.ToMesh("CloudPattern");
        ShadeByHeight(one, top, bottom);
        return Repeat(one, "Clouds", CloudCopies);
    }

    /// <summary>Small glowing lights (lanterns, drones) with soft halos, drawn added onto what is behind.</summary>
    public static Mesh Lights(long seed, int perPeriod, float spread)
    {
        var random = new SeededRandom(seed);
        var w = new MeshWriter();
        Color[] tints = [Palette.WindowWarm, Palette.NeonCyan, Palette.NeonMagenta, Palette.CoinGold];
        for (int i = 0; i < perPeriod; i++)
        {
            float x = Period * (i + random.NextFloatInclusive(0.1f, 0.9f)) / perPeriod;
            float y = random.NextFloatInclusive(-spread, spread);
            Color tint = tints[random.NextIntExclusive(0, tints.Length)];
            float size = random.NextFloatInclusive(0.8f, 1.4f);
            w.Disc(new Vector3(x, y, 0f), size * 1.6f, 20, tint * 0.35f, Color.Black);
            w.Disc(new Vector3(x, y, -0.01f), size * 0.22f, 12, Color.Lerp(tint, Color.White, 0.6f), tint);
        }
        return Repeat(w.ToMesh("LightPattern"), "DriftingLights", LightCopies);
    }

    private static Mesh PuffCard()
    {
        var w = new MeshWriter();
        int centre = w.Add(Vector3.Zero, -Vector3.UnitZ, new Vector2(0.5f, 0.5f), Color.White);
        // An inner ring carries the height shading across the middle; the rim gives the outline.
        Span<int> inner = stackalloc int[PuffSegments];
        Span<int> rim = stackalloc int[PuffSegments];
        for (int i = 0; i < PuffSegments; i++)
        {
            float a = MathF.Tau * i / PuffSegments;
            var direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            inner[i] = w.Add(direction * 0.3f, -Vector3.UnitZ, new Vector2(0.5f, 0.5f), Color.White);
            rim[i] = w.Add(direction * 0.5f, -Vector3.UnitZ, new Vector2(0.5f, 0.5f), Color.White);
        }
        for (int i = 0; i < PuffSegments; i++)
        {
            int next = (i + 1) % PuffSegments;
            w.Triangle(centre, inner[i], inner[next], -Vector3.UnitZ);
            w.Triangle(inner[i], rim[i], rim[next], -Vector3.UnitZ);
            w.Triangle(inner[i], rim[next], inner[next], -Vector3.UnitZ);
        }
        return w.ToMesh("CloudPuff");
    }

    private static void ShadeByHeight(Mesh mesh, Color top, Color bottom)
    {
        var v = mesh.Vertices;
        var colors = new Color[v.Length];
        float min = mesh.Bounds.Min.Y, max = mesh.Bounds.Max.Y;
        for (int i = 0; i < v.Length; i++)
        {
            float t = (v[i].Y - min) / MathF.Max(max - min, 1e-3f);
            colors[i] = Color.Lerp(bottom, top, t * t);
        }
        mesh.Colors = colors;
    }

    private static Mesh Repeat(Mesh one, string name, int copies)
    {
        var b = new MeshBuilder();
        for (int k = -copies; k <= copies; k++) b.Add(one, new Vector3(k * Period - Period * 0.5f, 0, 0), Color.White);
        return b.ToMesh(name);
    }
}
