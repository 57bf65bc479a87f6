/*
 * Builds each icon from signed distances: a drawing method combines small shape functions,
 * negative inside and positive outside, and has the canvas fill wherever the result says inside.
 * Taking the smaller of two distances joins shapes, the larger keeps their overlap, and
 * subtracting a number grows a shape. The public accessors read a Lazy, whose first use runs Paint
 * with the matching drawing method; later calls return the same shared texture. Coordinates are
 * pixels with y growing downward, and later fills cover earlier ones, so the order of calls inside
 * a drawing method matters.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Results;

/// <summary>
/// The pictures of the results and pause panels, painted once at <see cref="Size"/> pixels square: the best-score
/// star, the switches for music and sound (on and off), and the resume, retry, home and video marks of the buttons.
/// </summary>
public static class ResultIcons
{
    /// <summary>
    /// Only the canvas and Centre follow this value. Most coordinates and radii below are written
    /// for 96 pixels, so changing it alone would shift or crop the marks.
    /// </summary>
    public const int Size = 96;

    private static readonly Color Ink = Palette.TextWhite;
    private static readonly Color Dim = Color.FromHex("#8a93b8");
    private static readonly Color Outline = Color.FromHex("#0a0c1c");

    private static readonly Lazy<Texture2D> StarPicture = new(() => Paint("ResultStar", DrawStar));
    private static readonly Lazy<Texture2D> MusicOnPicture = new(() => Paint("MusicOn", c => DrawNote(c, Ink, off: false)));
    private static readonly Lazy<Texture2D> MusicOffPicture = new(() => Paint("MusicOff", c => DrawNote(c, Dim, off: true)));
    private static readonly Lazy<Texture2D> SoundOnPicture = new(() => Paint("SoundOn", c => DrawSpeaker(c, Ink, off: false)));
    private static readonly Lazy<Texture2D> SoundOffPicture = new(() => Paint("SoundOff", c => DrawSpeaker(c, Dim, off: true)));
    private static readonly Lazy<Texture2D> PlayPicture = new(() => Paint("PlayMark", DrawPlay));
    private static readonly Lazy<Texture2D> RetryPicture = new(() => Paint("RetryMark", DrawRetry));
    private static readonly Lazy<Texture2D> HomePicture = new(() => Paint("HomeMark", DrawHome));
    private static readonly Lazy<Texture2D> VideoPicture = new(() => Paint("VideoMark", DrawVideo));

    public static Texture2D Star() => StarPicture.Value;
    public static Texture2D MusicOn() => MusicOnPicture.Value;
    public static Texture2D MusicOff() => MusicOffPicture.Value;
    public static Texture2D SoundOn() => SoundOnPicture.Value;
    public static Texture2D SoundOff() => SoundOffPicture.Value;
    public static Texture2D Play() => PlayPicture.Value;
    public static Texture2D Retry() => RetryPicture.Value;
    public static Texture2D Home() => HomePicture.Value;
    public static Texture2D Video() => VideoPicture.Value;

    /// <summary>
    /// The canvas is cleared to transparent first, so only the mark and its outline show over a
    /// button.
    /// </summary>
    private static Texture2D Paint(string name, Action<PixelCanvas> draw)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Color.Clear);
        draw(canvas);
        return canvas.ToTexture(name, repeat: false);
    }

    /// <summary>
    /// Declared after the Lazy fields but still set in time, because their factories run only once
    /// an accessor is called. A field above this one that painted straight away would see (0, 0).
    /// </summary>
    private static readonly Vector2 Centre = new(Size * 0.5f, Size * 0.5f);

    /// <summary>Fills a shape with a dark outline of <paramref name="rim"/> pixels around it, so marks read on any button.</summary>
    private static void Outlined(PixelCanvas c, Func<Vector2, float> shape, Color fill, float rim = 4f)
    {
        // Subtracting the rim moves the zero line outward, so this larger copy must be painted
        // first and the fill laid over it.
        c.FillShape(p => shape(p) - rim, Outline.WithAlpha(0.75f));
        c.FillShape(shape, fill);
    }

    private static void DrawStar(PixelCanvas c)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, so even indices are outer tips and odd ones
            // inner corners; StarDistance relies on that order.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 42f : 18f;
            // The 3 pixels downward balance the star: its top tip lands at y 9 and its lower tips
            // near 85.
            points[i] = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r + new Vector2(0f, 3f);
        }
        // A lambda cannot capture a Span, so the points are copied to an array.
        var tips = points.ToArray();
        Func<Vector2, float> star = p => StarDistance(p, tips);
        Outlined(c, star, Palette.CoinGold, 3f);
        // The highlight covers only points where the star's distance is -5 or less and y is at
        // most 46, which gives a pale upper half.
        c.FillShape(p => MathF.Max(star(p) + 5f, p.Y - 46f), Color.FromHex("#fff1b8").WithAlpha(0.55f));
    }

    // A concave star as the union of its inner pentagon and five convex tips.
    private static float StarDistance(Vector2 p, Vector2[] v)
    {
        Span<Vector2> inner = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++) inner[i] = v[2 * i + 1];
        float d = Sdf.Polygon(p, inner);
        // Reserved once outside the loop, since stack memory is released only when the method
        // returns.
        Span<Vector2> tip = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            // Adding 9 modulo 10 steps back one corner without going negative: tip 0 uses corners
            // 9, 0 and 1.
            tip[0] = v[(2 * i + 9) % 10];
            tip[1] = v[2 * i];
            tip[2] = v[2 * i + 1];
            d = MathF.Min(d, Sdf.Polygon(p, tip));
        }
        return d;
    }

    private static void DrawNote(PixelCanvas c, Color ink, bool off)
    {
        Func<Vector2, float> note = p =>
        {
            float head1 = Ellipse(p, new Vector2(30f, 68f), new Vector2(13f, 10f));
            float head2 = Ellipse(p, new Vector2(66f, 60f), new Vector2(13f, 10f));
            float stem1 = Sdf.Box(p, new Vector2(40f, 45f), new Vector2(3.5f, 23f));
            float stem2 = Sdf.Box(p, new Vector2(76f, 37f), new Vector2(3.5f, 23f));
            float beam = Sdf.Polygon(p, stackalloc Vector2[] { new(37f, 22f), new(80f, 12f), new(80f, 24f), new(37f, 34f) });
            return MathF.Min(MathF.Min(MathF.Min(head1, head2), MathF.Min(stem1, stem2)), beam);
        };
        Outlined(c, note, ink);
        // Drawn last so the bar crosses over the note.
        if (off) Slash(c);
    }

    private static void DrawSpeaker(PixelCanvas c, Color ink, bool off)
    {
        Func<Vector2, float> speaker = p =>
        {
            float box = Sdf.Box(p, new Vector2(22f, 48f), new Vector2(9f, 13f), 2f);
            float horn = Sdf.Polygon(p, stackalloc Vector2[] { new(28f, 36f), new(52f, 18f), new(52f, 78f), new(28f, 60f) });
            return MathF.Min(box, horn);
        };
        Outlined(c, speaker, ink);
        if (off)
        {
            Func<Vector2, float> cross = p => MathF.Min(
                Sdf.Segment(p, new Vector2(62f, 34f), new Vector2(84f, 62f), 4.5f),
                Sdf.Segment(p, new Vector2(84f, 34f), new Vector2(62f, 62f), 4.5f));
            Outlined(c, cross, Palette.Danger, 3f);
            // The muted speaker shows the cross in place of the sound waves, which share the same
            // space.
            return;
        }
        Outlined(c, p => Arc(p, new Vector2(50f, 48f), 18f, 4f, 0.85f), ink, 3f);
        Outlined(c, p => Arc(p, new Vector2(50f, 48f), 32f, 4f, 0.9f), ink, 3f);
    }

    private static void DrawPlay(PixelCanvas c) =>
        Outlined(c, p => Sdf.Polygon(p, stackalloc Vector2[] { new(30f, 16f), new(80f, 48f), new(30f, 80f) }), Ink);

    private static void DrawRetry(PixelCanvas c)
    {
        // The arc sweeps 324 degrees, leaving a 36 degree gap near the top; the triangle covers
        // its starting end at about (61, 23).
        Func<Vector2, float> arrow = p => MathF.Min(
            ArcFrom(p, Centre, 28f, 6f, -0.35f * MathF.PI, 1.45f * MathF.PI),
            Sdf.Polygon(p, stackalloc Vector2[] { new(60f, 12f), new(84f, 30f), new(56f, 40f) }));
        Outlined(c, arrow, Ink);
    }

    private static void DrawHome(PixelCanvas c)
    {
        Func<Vector2, float> house = p =>
        {
            float roof = Sdf.Polygon(p, stackalloc Vector2[] { new(48f, 12f), new(88f, 48f), new(8f, 48f) });
            float body = Sdf.Box(p, new Vector2(48f, 64f), new Vector2(27f, 20f), 2f);
            float door = Sdf.Box(p, new Vector2(48f, 72f), new Vector2(8f, 13f), 2f);
            // The larger of the house and the negated door cuts the door out. The outline also
            // grows into that hole, narrowing it by 4 pixels on each side.
            return MathF.Max(MathF.Min(roof, body), -door);
        };
        Outlined(c, house, Ink);
    }

    private static void DrawVideo(PixelCanvas c)
    {
        Func<Vector2, float> frame = p => Sdf.Box(p, Centre, new Vector2(38f, 28f), 10f);
        Outlined(c, frame, Ink);
        // Filled without an outline, on top of the plate; its corners average to x 48, so it sits
        // centred.
        c.FillShape(p => Sdf.Polygon(p, stackalloc Vector2[] { new(40f, 32f), new(64f, 48f), new(40f, 64f) }), Palette.ButtonSecondary);
    }

    private static void Slash(PixelCanvas c) =>
        Outlined(c, p => Sdf.Segment(p, new Vector2(14f, 14f), new Vector2(82f, 82f), 5f), Palette.Danger, 3f);

    /// <summary>
    /// Exact on the edge but only approximate elsewhere, as the scaled distance is multiplied by
    /// the smaller radius. With radii 13 and 10, a rim of 4 reaches 4 pixels out on the short axis
    /// and 5.2 on the long one.
    /// </summary>
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>A ring of <paramref name="thickness"/> around <paramref name="centre"/>, kept to the right of it within ±<paramref name="spread"/> radians.</summary>
    private static float Arc(Vector2 p, Vector2 centre, float radius, float thickness, float spread) =>
        ArcFrom(p, centre, radius, thickness, -spread, spread);

    /// <summary>
    /// Thickness is half the stroke's width: radius 18 with thickness 4 covers 14 to 22. Angles run
    /// clockwise on screen from the right, and from must be less than to.
    /// </summary>
    private static float ArcFrom(Vector2 p, Vector2 centre, float radius, float thickness, float from, float to)
    {
        var d = p - centre;
        float ring = MathF.Abs(d.Length() - radius) - thickness;
        float angle = MathF.Atan2(d.Y, d.X);
        float mid = (from + to) * 0.5f, half = (to - from) * 0.5f;
        // Wrapping the difference lets a sweep pass the jump in Atan2 at π. For the retry arc, mid
        // is 0.55π and half 0.9π; a point at -0.9π differs by -1.45π, wraps to 0.55π and counts as
        // inside.
        float off = MathF.Abs(Wrap(angle - mid)) - half;
        if (off <= 0f) return ring;
        // Past the ends the distance is to the nearest end cap.
        var a = centre + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        var b = centre + new Vector2(MathF.Cos(to), MathF.Sin(to)) * radius;
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness;
    }

    /// <summary>
    /// Brings an angle into -π to π by whole turns, so its absolute value is the shortest way
    /// round.
    /// </summary>
    private static float Wrap(float angle)
    {
        while (angle > MathF.PI) angle -= 2f * MathF.PI;
        while (angle < -MathF.PI) angle += 2f * MathF.PI;
        return angle;
    }
}
