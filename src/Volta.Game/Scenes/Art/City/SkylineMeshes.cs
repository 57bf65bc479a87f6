using System.Numerics;
using Volta.Engine.Random;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.City;

/// <summary>
/// One row of city towers seen from far away, in the row's own space: flat silhouettes facing −z with lit windows,
/// antennae with red lights and, on the nearer rows, small neon signs. Their feet reach far down so a row that sinks
/// never shows its bottom.
/// </summary>
internal static class SkylineMeshes
{
    internal sealed record Layer(
        long Seed, Color Body, Color Rim, float MinWidth, float MaxWidth, float MinTop, float MaxTop,
        Vector2 Window, Vector2 Spacing, float LitShare, float WindowFade, bool Signs);

    public const float Bottom = -150f;
    private const float WindowFloor = -75f;

    public static Mesh Build(Layer layer)
    {
        var random = new SeededRandom(layer.Seed);
        var w = new MeshWriter();
        float x = -46f;
        while (x < 46f)
        {
            float width = random.NextFloatInclusive(layer.MinWidth, layer.MaxWidth);
            float top = random.NextFloatInclusive(layer.MinTop, layer.MaxTop);
            Tower(w, random, layer, x, x + width, top);
            x += width + random.NextFloatInclusive(-0.6f, 0.8f);
        }
        return w.ToMesh("Skyline");
    }

    private static void Tower(MeshWriter w, SeededRandom random, Layer layer, float x0, float x1, float top)
    {
        // Each tower sits a hair in front of or behind its neighbours so overlaps do not flicker.
        float z = random.NextFloatInclusive(-0.4f, 0.4f);
        float shade = random.NextFloatInclusive(0.85f, 1.1f);
        Color body = layer.Body * shade;
        w.Card(x0, Bottom, x1, top, z, body, body);
        w.Card(x0, top - 0.25f, x1, top, z - 0.01f, layer.Rim, layer.Rim);

        float width = x1 - x0;
        int crown = random.NextIntExclusive(0, 4);
        if (crown == 1 && width > 3f)
        {
            // A stepped top.
            float inset = width * 0.22f, rise = random.NextFloatInclusive(2f, 5f);
            w.Card(x0 + inset, top, x1 - inset, top + rise, z, body, body);
            w.Card(x0 + inset, top + rise - 0.22f, x1 - inset, top + rise, z - 0.01f, layer.Rim, layer.Rim);
            top += rise;
            x0 += inset;
            x1 -= inset;
        }
        else if (crown == 2)
        {
            // A spire with a red warning light.
            float mid = (x0 + x1) * 0.5f, rise = random.NextFloatInclusive(3f, 8f);
            w.Card(mid - 0.08f, top, mid + 0.08f, top + rise, z, body, body);
            var red = Color.Lerp(Palette.Danger, layer.Body, layer.WindowFade * 0.5f);
            w.Card(mid - 0.22f, top + rise - 0.1f, mid + 0.22f, top + rise + 0.34f, z - 0.02f, red, red);
        }
        Windows(w, random, layer, x0, x1, top, z - 0.02f);
        if (layer.Signs && random.NextDouble() < 0.35) Sign(w, random, x0, x1, top, z - 0.03f);
    }

    private static void Windows(MeshWriter w, SeededRandom random, Layer layer, float x0, float x1, float top, float z)
    {
        float margin = layer.Spacing.X * 0.5f;
        int columns = Math.Max(1, (int)((x1 - x0 - margin) / layer.Spacing.X));
        float used = columns * layer.Spacing.X;
        float left = (x0 + x1 - used) * 0.5f + (layer.Spacing.X - layer.Window.X) * 0.5f;
        // Some towers are mostly dark, some mostly lit.
        float lit = layer.LitShare * random.NextFloatInclusive(0.3f, 1.6f);
        for (float y = top - layer.Spacing.Y; y > WindowFloor; y -= layer.Spacing.Y)
            for (int c = 0; c < columns; c++)
            {
                if (random.NextDouble() > lit) continue;
                float wx = left + c * layer.Spacing.X;
                Color light = random.NextDouble() < 0.18 ? Color.FromHex("#a8dcff") : Palette.WindowWarm * random.NextFloatInclusive(0.7f, 1f);
                var color = Color.Lerp(light, layer.Body, layer.WindowFade);
                w.Card(wx, y, wx + layer.Window.X, y + layer.Window.Y, z, color * 0.85f, color);
            }
    }

    private static void Sign(MeshWriter w, SeededRandom random, float x0, float x1, float top, float z)
    {
        Color neon = random.NextDouble() < 0.5 ? Palette.NeonMagenta : Palette.NeonCyan;
        float mid = (x0 + x1) * 0.5f, y = top - random.NextFloatInclusive(2f, 6f);
        float half = MathF.Min((x1 - x0) * 0.35f, 1.6f);
        w.Card(mid - half, y - 0.55f, mid + half, y + 0.55f, z, neon, neon);
        var dark = Color.FromHex("#140f2a");
        w.Card(mid - half + 0.14f, y - 0.41f, mid + half - 0.14f, y + 0.41f, z - 0.01f, dark, dark);
        w.Card(mid - half + 0.35f, y - 0.12f, mid + half - 0.35f, y + 0.12f, z - 0.02f, neon, neon);
    }

    /// <summary>A sheet of violet mist in front of a row, thick at the bottom and gone by <paramref name="top"/>.</summary>
    public static Mesh Haze(float bottom, float top, Color color, float density)
    {
        var w = new MeshWriter();
        var thick = color.WithAlpha(density);
        var clear = color.WithAlpha(0f);
        w.Card(-90f, Bottom, 90f, bottom, 0f, thick, thick);
        w.Card(-90f, bottom, 90f, top, 0f, thick, clear);
        return w.ToMesh("Haze");
    }
}
