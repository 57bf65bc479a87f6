/*
 * Paints pet portraits from signed distance shapes, negative inside, on a canvas where y grows
 * downwards. Of checks the number and reads a lazy entry, whose first use runs Paint; that fills
 * the disc, calls one method per pet and turns the canvas into a texture. Later fills cover
 * earlier ones, so the order of calls in each method is the depth order. Coordinates are pixels
 * written for a 128 square, so changing Size alone would not rescale the drawings.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Pets;

/// <summary>
/// A picture of each pet for the pet screen, painted in code at <see cref="Size"/> square on a night-sky disc, in the
/// colours of its flying model (<see cref="PetLooks"/>). By pet number; each is made once per process and shared.
/// </summary>
public static class PetPortraits
{
    public const int Size = 128;

    /// <summary>
    /// Each entry paints on its first read, by which time Centre and Ink, declared below, are set.
    /// The default Lazy mode lets one thread paint while others wait.
    /// </summary>
    private static readonly Lazy<Texture2D>[] Pictures =
        Enumerable.Range(0, PetLooks.Count).Select(i => new Lazy<Texture2D>(() => Paint(i))).ToArray();

    private static readonly Vector2 Centre = new(Size * 0.5f, Size * 0.5f);
    private static readonly Color Ink = Color.FromHex("#101018");

    public static Texture2D Of(int pet)
    {
        // The cast makes a negative number huge, −1 becoming 4294967295, so one comparison rejects
        // both ends of the range.
        if ((uint)pet >= PetLooks.Count) throw new ArgumentOutOfRangeException(nameof(pet), pet, $"Pets are numbered 0 to {PetLooks.Count - 1}.");
        return Pictures[pet].Value;
    }

    private static Texture2D Paint(int pet)
    {
        var c = new PixelCanvas(Size, Size);
        // Radius 62 leaves a 2 pixel margin inside the canvas.
        c.FillShape(p => Sdf.Circle(p, Centre, Size * 0.5f - 2f),
            (p, _) => Color.Lerp(Palette.SkyBottom, Palette.SkyTop, p.Y / Size));
        switch (pet)
        {
            case 0: Orb(c); break;
            case 1: Finch(c); break;
            case 2: Firefly(c); break;
            case 3: Bot(c); break;
            default: Star(c); break;
        }
        return c.ToTexture("PetPortrait" + PetLooks.Names[pet], repeat: false);
    }

    private static void Orb(PixelCanvas c)
    {
        var cyan = Palette.NeonCyan;
        // The halo's back half, the shell, then the halo's front half over it.
        c.FillShape(p => Ellipse(p, Centre + new Vector2(0f, 4f), 52f, 16f, 4f), cyan.WithAlpha(0.55f));
        c.FillShape(p => Sdf.Circle(p, Centre, 34f), (p, _) => Color.Lerp(Color.White, Color.FromHex("#9fd8ea"), (p.Y - 30f) / 68f));
        c.FillShape(p => Sdf.Box(p, Centre + new Vector2(0f, -2f), new Vector2(22f, 11f), 10f), Color.FromHex("#0e1630"));
        c.FillShape(p => Sdf.Box(p, Centre + new Vector2(0f, -2f), new Vector2(9f, 5f), 5f), cyan);
        // Max intersects the ring with the half-plane y ≥ 68: at (64, 84) it is max(−4, −16),
        // inside, while at (64, 52) the second term is 16, outside.
        c.FillShape(p => MathF.Max(Ellipse(p, Centre + new Vector2(0f, 4f), 52f, 16f, 4f), Centre.Y + 4f - p.Y), cyan);
    }

    private static void Finch(PixelCanvas c)
    {
        var red = Color.FromHex("#ff5a2c");
        // Painted before the body, which covers the tail's root: the body reaches x 96 and the
        // tail starts at 92.
        c.FillShape(p => Sdf.Polygon(p, [new(92f, 70f), new(116f, 58f), new(112f, 86f)]), Color.FromHex("#c23a1e"));
        c.FillShape(p => Ellipse(p, new Vector2(62f, 76f), 34f, 28f, 0f), red);
        c.FillShape(p => Ellipse(p, new Vector2(56f, 84f), 22f, 17f, 0f), Color.FromHex("#fff1dc"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(50f, 46f), 21f), red);
        c.FillShape(p => Sdf.Polygon(p, [new(28f, 44f), new(14f, 52f), new(30f, 56f)]), Palette.CoinGold);
        c.FillShape(p => Sdf.Circle(p, new Vector2(44f, 42f), 4.5f), Ink);
        c.FillShape(p => Sdf.Circle(p, new Vector2(43f, 40f), 1.5f), Color.White);
        c.FillShape(p => Ellipse(p, new Vector2(78f, 64f), 20f, 11f, 0f), Color.FromHex("#fff1dc"));
    }

    private static void Firefly(PixelCanvas c)
    {
        var lantern = Color.FromHex("#f4ff6a");
        // The glow fades with depth: alpha is 0.35 at the centre, where d is −30, 0.175 halfway
        // out and 0 at the rim. The clamp keeps alpha from going negative where d is above 0.
        c.FillShape(p => Sdf.Circle(p, new Vector2(84f, 78f), 30f), (p, d) => lantern.WithAlpha(0.35f * Math.Clamp(-d / 30f, 0f, 1f)));
        c.FillShape(p => Ellipse(p, new Vector2(58f, 40f), 22f, 10f, 0f), Color.FromHex("#c8f6ffa0"));
        c.FillShape(p => Ellipse(p, new Vector2(74f, 38f), 22f, 10f, 0f), Color.FromHex("#c8f6ffa0"));
        // Comes after the wings so that it hides their lower edges.
        c.FillShape(p => Sdf.Segment(p, new Vector2(44f, 56f), new Vector2(80f, 70f), 15f), Color.FromHex("#2fbf5a"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(84f, 78f), 16f), lantern);
        c.FillShape(p => Sdf.Circle(p, new Vector2(38f, 52f), 16f), Color.FromHex("#1d6e3a"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(31f, 49f), 5f), Ink);
        c.FillShape(p => Sdf.Circle(p, new Vector2(44f, 47f), 5f), Ink);
    }

    private static void Bot(PixelCanvas c)
    {
        c.FillShape(p => Sdf.Segment(p, new Vector2(64f, 36f), new Vector2(64f, 20f), 2.5f), Color.FromHex("#c8ccd8"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(64f, 18f), 6f), Palette.Danger);
        c.FillShape(p => Sdf.Polygon(p, [new(50f, 92f), new(78f, 92f), new(64f, 108f)]), Color.FromHex("#4a4f62"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(64f, 108f), 6f), Palette.ButtonPrimary);
        // The gradient runs over the body's own height, from y 36 to 92, which is also where the
        // antenna and the jet meet it.
        c.FillShape(p => Sdf.Box(p, new Vector2(64f, 64f), new Vector2(32f, 28f), 9f), (p, _) => Color.Lerp(Color.FromHex("#a07cff"), Color.FromHex("#6a3ee0"), (p.Y - 36f) / 56f));
        c.FillShape(p => Sdf.Box(p, new Vector2(64f, 64f), new Vector2(24f, 15f), 6f), Color.FromHex("#17122e"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(54f, 64f), 6f), Palette.GemCyan);
        c.FillShape(p => Sdf.Circle(p, new Vector2(74f, 64f), 6f), Palette.GemCyan);
    }

    private static void Star(PixelCanvas c)
    {
        c.FillShape(p => Sdf.Circle(p, Centre, 50f), (p, d) => Palette.CoinGold.WithAlpha(0.3f * Math.Clamp(-d / 50f, 0f, 1f)));
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at −90 degrees because y grows downwards, which puts the first tip at the
            // top, (64, 22).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 42f : 19f;
            points[i] = Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // The star is not convex: five tips laid over its inner pentagon.
        var inner = new Vector2[5];
        for (int i = 0; i < 5; i++) inner[i] = points[i * 2 + 1];
        // Depends only on p.Y, so the shading runs on unbroken across the six pieces.
        var gold = (Func<Vector2, float, Color>)((p, _) => Color.Lerp(Color.FromHex("#fff0a0"), Color.FromHex("#e9a21a"), (p.Y - 22f) / 80f));
        c.FillShape(p => Sdf.Polygon(p, inner), gold);
        for (int i = 0; i < 5; i++)
        {
            // A tip with the notches on either side; + 9 modulo 10 steps back one without going
            // negative, so i = 0 takes points 9, 0, 1 and i = 4 takes 7, 8, 9.
            var tip = new[] { points[(i * 2 + 9) % 10], points[i * 2], points[i * 2 + 1] };
            c.FillShape(p => Sdf.Polygon(p, tip), gold);
        }
        c.FillShape(p => Sdf.Circle(p, Centre + new Vector2(-8f, 0f), 4f), Color.FromHex("#2a1a05"));
        c.FillShape(p => Sdf.Circle(p, Centre + new Vector2(8f, 0f), 4f), Color.FromHex("#2a1a05"));
    }

    /// <summary>An approximate distance to an ellipse (its outline when <paramref name="thickness"/> is above 0).</summary>
    private static float Ellipse(Vector2 p, Vector2 centre, float rx, float ry, float thickness)
    {
        // Scales the ellipse to a unit circle, so both radii must be above 0. The result is exact
        // only on the rim and too small along the longer axis: with radii 52 and 16, a thickness
        // of 4 covers 4 pixels either side at the top but 13 at the ends.
        var q = (p - centre) / new Vector2(rx, ry);
        float d = (q.Length() - 1f) * MathF.Min(rx, ry);
        return thickness > 0f ? MathF.Abs(d) - thickness : d;
    }
}
