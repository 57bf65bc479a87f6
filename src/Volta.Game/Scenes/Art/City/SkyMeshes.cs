/*
 * Builds the farthest layer of the backdrop as vertex-coloured flat meshes: a gradient sky with
 * its stars, the moon's disc and the glow around it. Each public method fills its own MeshWriter
 * and returns a finished mesh, and the star pass writes into the sky's writer so both end up in
 * one mesh. Small steps towards −z put details in front of what they sit on.
 */
using System.Numerics;
using Volta.Engine.Random;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Meshes;

namespace Volta.Game.Scenes.Art.City;

/// <summary>The sky card with its stars, and the moon, in the sky object's own space (facing −z).</summary>
internal static class SkyMeshes
{
    public const float Width = 280f;
    public const float Half = 180f;

    // Heights where the gradient turns, bottom to top, with their colours.
    private static readonly (float Y, Color Color)[] Gradient =
    [
        (-Half, Color.FromHex("#52307f")),
        (-60f, Color.FromHex("#4a2a78")),
        (-18f, Palette.SkyBottom),
        (28f, Color.FromHex("#251f4e")),
        (66f, Palette.SkyTop),
        (Half, Palette.SkyTop),
    ];

    public static Mesh Sky(long seed)
    {
        var w = new MeshWriter();
        // Neighbouring stops share a height and colour, so the six stops give five cards that meet
        // without a gap or colour step.
        for (int i = 0; i + 1 < Gradient.Length; i++)
        {
            var (y0, c0) = Gradient[i];
            var (y1, c1) = Gradient[i + 1];
            w.Card(-Width * 0.5f, y0, Width * 0.5f, y1, 0f, c0, c1);
        }
        Stars(w, seed);
        return w.ToMesh("Sky");
    }

    /// <summary>Stars thin out towards the glowing horizon; a few bright ones get a cross.</summary>
    private static void Stars(MeshWriter w, long seed)
    {
        var random = new SeededRandom(seed);
        // These are 220 attempts, not 220 stars, as some are dropped below. The draws share one
        // sequence, so adding, removing or reordering one rearranges the stars after it.
        for (int i = 0; i < 220; i++)
        {
            float x = random.NextFloatInclusive(-60f, 60f);
            float y = random.NextFloatInclusive(-20f, 80f);
            float height = Math.Clamp((y + 20f) / 60f, 0f, 1f);
            // The chance of keeping a star rises from a quarter at y = −20 to certainty from y =
            // 40; at y = 10, height is 0.5 and the chance 0.625.
            if (random.NextDouble() > 0.25 + 0.75 * height) continue;
            float size = random.NextFloatInclusive(0.16f, 0.42f);
            float glow = random.NextFloatInclusive(0.35f, 1f) * (0.4f + 0.6f * height);
            Color tint = (i % 7) switch { 0 => Color.FromHex("#ffe6b0"), 1 or 2 => Color.FromHex("#c9dcff"), _ => Color.White };
            var c = Color.Lerp(Palette.SkyTop, tint, glow);
            w.Card(x - size * 0.5f, y - size * 0.5f, x + size * 0.5f, y + size * 0.5f, -0.05f, c, c);
            // Glow cannot exceed 0.4 + 0.6 * height, so crosses appear only above y = 10.
            if (size > 0.36f && glow > 0.7f)
            {
                var faint = Color.Lerp(Palette.SkyTop, tint, glow * 0.5f);
                w.Card(x - size * 1.8f, y - 0.05f, x + size * 1.8f, y + 0.05f, -0.06f, faint, faint);
                w.Card(x - 0.05f, y - size * 1.8f, x + 0.05f, y + size * 1.8f, -0.06f, faint, faint);
            }
        }
    }

    public static Mesh Moon()
    {
        var w = new MeshWriter();
        w.Disc(Vector3.Zero, 4.2f, 40, Color.FromHex("#fbf7ff"), Color.FromHex("#e2d8f6"));
        // Soft grey seas.
        w.Disc(new Vector3(-1.2f, 1.1f, -0.02f), 1.3f, 20, Color.FromHex("#d9d0ec"), Color.FromHex("#e4dcf3"));
        w.Disc(new Vector3(1.5f, -0.6f, -0.02f), 0.9f, 18, Color.FromHex("#d6cdea"), Color.FromHex("#e2daf2"));
        w.Disc(new Vector3(0.2f, -2.1f, -0.02f), 0.6f, 16, Color.FromHex("#d8cfeb"), Color.FromHex("#e4dcf3"));
        return w.ToMesh("Moon");
    }

    /// <summary>The moon's halo, drawn added onto the sky: bright near the disc, nothing at its rim.</summary>
    public static Mesh MoonHalo()
    {
        var w = new MeshWriter();
        // Black rims add nothing under the additive material, so the glow fades out without an
        // edge. The positive z keeps it behind the moon's disc.
        w.Disc(new Vector3(0, 0, 0.5f), 16f, 48, new Color(0.2f, 0.16f, 0.3f), Color.Black);
        w.Disc(new Vector3(0, 0, 0.45f), 7.5f, 40, new Color(0.22f, 0.2f, 0.3f), Color.Black);
        return w.ToMesh("MoonHalo");
    }
}
