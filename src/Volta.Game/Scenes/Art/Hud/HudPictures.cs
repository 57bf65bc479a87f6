/*
 * Paints five small status pictures and hands out one shared texture of each. A public getter
 * reads its lazy field, and the first read runs the matching painter. The painter lays
 * signed-distance shapes on a canvas from back to front, a dark rim before the fill it surrounds,
 * then turns the canvas into a texture. Distances are in pixels and negative inside a shape, so
 * subtracting a number widens it and adding one narrows it; y runs downwards.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Hud;

/// <summary>
/// The run's status pictures, painted in code at 64 × 64: the heart, the power-meter pip, and the three meter pictures
/// (bird, shuriken, squirrel). Each is made once per process and shared.
/// </summary>
public static class HudPictures
{
    /// <summary>
    /// The painters' coordinates are plain pixel numbers laid out for a 64-pixel square. They do
    /// not follow this value, so a larger size alone would leave the drawings in the top-left
    /// corner.
    /// </summary>
    public const int Size = 64;

    /// <summary>
    /// Lazy lets one thread run the painter while others wait, and it keeps an exception from the
    /// painter and throws it again on later reads. Painting waits for that first read, by which
    /// time Outline, declared further down and so initialised later, has its value.
    /// </summary>
    private static readonly Lazy<Texture2D> HeartPicture = new(PaintHeart);
    private static readonly Lazy<Texture2D> PipPicture = new(PaintPip);
    private static readonly Lazy<Texture2D> BirdPicture = new(PaintBird);
    private static readonly Lazy<Texture2D> ShurikenPicture = new(PaintShuriken);
    private static readonly Lazy<Texture2D> SquirrelPicture = new(PaintSquirrel);

    public static Texture2D Heart() => HeartPicture.Value;
    public static Texture2D Pip() => PipPicture.Value;
    public static Texture2D Bird() => BirdPicture.Value;
    public static Texture2D Shuriken() => ShurikenPicture.Value;
    public static Texture2D Squirrel() => SquirrelPicture.Value;

    private static readonly Color Outline = Color.FromHex("#14101e");

    /// <summary>Two lobes and a point, red with a dark rim and a soft highlight; drawn white-tinted by the interface.</summary>
    private static Texture2D PaintHeart()
    {
        var c = new PixelCanvas(Size, Size);
        Func<Vector2, float> heart = p => HeartDistance(p, 0f);
        c.FillShape(p => HeartDistance(p, -3f), Outline);
        // The red darkens from y 14 to y 54, the height of the tip; the clamp keeps the lobes'
        // tops, which reach y 11.5, at the lightest red.
        c.FillShape(heart, (p, d) => Color.Lerp(Color.FromHex("#ff5a6e"), Color.FromHex("#c8142e"), Math.Clamp((p.Y - 14f) / 40f, 0f, 1f)));
        c.FillShape(p => Sdf.Circle(p, new Vector2(21f, 22f), 5.5f), Color.White.WithAlpha(0.55f));
        return c.ToTexture("HeartHud", repeat: false);
    }

    /// <summary>
    /// Joins the parts by taking the smallest distance, then adds grow, so a negative value
    /// enlarges the heart. At (22.5, 9.5) the nearer lobe is 2 pixels away: with grow 0 that is
    /// outside, with -3 it becomes -1 and falls in the rim.
    /// </summary>
    private static float HeartDistance(Vector2 p, float grow)
    {
        float lobes = MathF.Min(Sdf.Circle(p, new Vector2(22.5f, 24f), 12.5f), Sdf.Circle(p, new Vector2(41.5f, 24f), 12.5f));
        Span<Vector2> point = stackalloc Vector2[] { new(11.2f, 29.5f), new(52.8f, 29.5f), new(32f, 54f) };
        float tip = Sdf.Polygon(p, point);
        float body = Sdf.Box(p, new Vector2(32f, 27f), new Vector2(12f, 8f));
        return MathF.Min(MathF.Min(lobes, tip), body) + grow;
    }

    /// <summary>A glowing bead with a dark ring.</summary>
    private static Texture2D PaintPip()
    {
        var c = new PixelCanvas(Size, Size);
        var mid = new Vector2(32f, 32f);
        c.FillShape(p => Sdf.Circle(p, mid, 26f), Outline);
        // Radius 21 over the rim's 26 leaves a 5-pixel ring. The bead is white at its middle and
        // reaches full yellow at its edge.
        c.FillShape(p => Sdf.Circle(p, mid, 21f), (p, d) => Color.Lerp(Color.White, Color.FromHex("#ffd84a"), Math.Clamp(Vector2.Distance(p, mid) / 21f, 0f, 1f)));
        c.FillShape(p => Sdf.Circle(p, new Vector2(25f, 25f), 6f), Color.White.WithAlpha(0.7f));
        return c.ToTexture("PowerPip", repeat: false);
    }

    /// <summary>An arrow-shaped bird in red and white, flying up and to the right.</summary>
    private static Texture2D PaintBird()
    {
        var c = new PixelCanvas(Size, Size);
        Span<Vector2> wingBack = stackalloc Vector2[] { new(8f, 30f), new(34f, 26f), new(26f, 40f) };
        Span<Vector2> wingFront = stackalloc Vector2[] { new(20f, 10f), new(40f, 28f), new(28f, 32f) };
        Span<Vector2> body = stackalloc Vector2[] { new(10f, 48f), new(54f, 20f), new(58f, 26f), new(22f, 52f) };
        Span<Vector2> beak = stackalloc Vector2[] { new(54f, 18f), new(62f, 18f), new(57f, 25f) };
        var red = Color.FromHex("#e8323c");
        var white = Color.FromHex("#fbf4ee");
        // Each part brings its own rim and covers what lies beneath, so this order puts the body
        // between the two wings and keeps dark lines where parts meet. The spans are copied to
        // arrays because a lambda cannot capture a span.
        FillOutlined(c, wingBack.ToArray(), white);
        FillOutlined(c, body.ToArray(), red);
        FillOutlined(c, wingFront.ToArray(), white);
        FillOutlined(c, beak.ToArray(), Palette.CoinGold);
        c.FillShape(p => Sdf.Circle(p, new Vector2(50f, 24f), 2.2f), Outline);
        return c.ToTexture("MeterBird", repeat: false);
    }

    /// <summary>A four-pointed silver star with a hole in the middle.</summary>
    private static Texture2D PaintShuriken()
    {
        var c = new PixelCanvas(Size, Size);
        var mid = new Vector2(32f, 32f);
        Func<Vector2, float> star = p => StarDistance(p, mid);
        c.FillShape(p => star(p) - 2.5f, Outline);
        // The shading runs along the diagonal: x + y of 24 gives the light silver, 64 (the centre)
        // an even mix, and 104 the dark one.
        c.FillShape(star, (p, d) => Color.Lerp(Color.FromHex("#f4f7fb"), Color.FromHex("#8d98ab"), Math.Clamp((p.X + p.Y - 24f) / 80f, 0f, 1f)));
        // The hole is dark paint over the star, not a gap in it.
        c.FillShape(p => Sdf.Circle(p, mid, 6f), Outline);
        return c.ToTexture("MeterShuriken", repeat: false);
    }

    /// <summary>
    /// Combines four blades, a quarter turn apart, with a round hub. For k = 0 and mid (32, 32) the
    /// blade's corners are about (59, 32), (37.6, 40.3) and (28.2, 22.8), so it leans to one side,
    /// and the turns repeat that lean all round.
    /// </summary>
    private static float StarDistance(Vector2 p, Vector2 mid)
    {
        float d = float.MaxValue;
        // Allocated once outside the loop and refilled, since stack memory taken inside a loop is
        // not released until the method returns.
        Span<Vector2> blade = stackalloc Vector2[3];
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2f;
            var tip = mid + 27f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = mid + 10f * new Vector2(MathF.Cos(a + MathF.PI / 3.2f), MathF.Sin(a + MathF.PI / 3.2f));
            var back = mid + 10f * new Vector2(MathF.Cos(a - MathF.PI / 1.6f), MathF.Sin(a - MathF.PI / 1.6f));
            blade[0] = tip; blade[1] = side; blade[2] = back;
            d = MathF.Min(d, Sdf.Polygon(p, blade));
        }
        // The hub's radius of 11 covers the blades' inner corners, which sit 10 pixels from the
        // centre.
        return MathF.Min(d, Sdf.Circle(p, mid, 11f));
    }

    /// <summary>A sitting squirrel in profile: round body, small head with an ear, and a big curled tail.</summary>
    private static Texture2D PaintSquirrel()
    {
        var c = new PixelCanvas(Size, Size);
        var fur = Color.FromHex("#b8662a");
        var light = Color.FromHex("#f0c28a");
        // Taking the larger of one distance and the negative of another cuts the second circle out
        // of the first. At (26, 30) the values are about -8.8 and 6, so the result is 6, outside
        // the tail.
        Func<Vector2, float> tail = p => MathF.Max(Sdf.Circle(p, new Vector2(20f, 26f), 16f), -Sdf.Circle(p, new Vector2(26f, 30f), 6f));
        Func<Vector2, float> body = p => Sdf.Circle(p, new Vector2(36f, 42f), 13f);
        Func<Vector2, float> head = p => Sdf.Circle(p, new Vector2(46f, 24f), 9f);
        Span<Vector2> earPts = stackalloc Vector2[] { new(42f, 17f), new(46f, 7f), new(49f, 17f) };
        var ear = earPts.ToArray();
        // One rim is drawn round the union of all four parts before any fur, so no dark line
        // crosses the places where they overlap.
        c.FillShape(p => MathF.Min(MathF.Min(tail(p), body(p)), MathF.Min(head(p), Sdf.Polygon(p, ear))) - 2.5f, Outline);
        c.FillShape(tail, fur);
        c.FillShape(p => Sdf.Circle(p, new Vector2(18f, 24f), 9f), Color.Lerp(fur, light, 0.35f));
        c.FillShape(body, fur);
        c.FillShape(p => Sdf.Circle(p, new Vector2(40f, 45f), 7f), light);
        c.FillShape(head, fur);
        c.FillShape(p => Sdf.Polygon(p, ear), fur);
        c.FillShape(p => Sdf.Circle(p, new Vector2(49f, 22f), 2f), Outline);
        c.FillShape(p => Sdf.Circle(p, new Vector2(55f, 26f), 1.6f), Outline);
        return c.ToTexture("MeterSquirrel", repeat: false);
    }

    private static void FillOutlined(PixelCanvas c, Vector2[] polygon, Color colour)
    {
        c.FillShape(p => Sdf.Polygon(p, polygon) - 2.5f, Outline);
        c.FillShape(p => Sdf.Polygon(p, polygon), colour);
    }
}
