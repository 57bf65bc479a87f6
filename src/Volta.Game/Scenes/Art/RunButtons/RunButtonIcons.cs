/*
 * Draws three button icons by stacking signed-distance shapes on a square pixel canvas and turning
 * each canvas into a texture. A shape function gives the distance from a pixel to the shape's
 * edge, negative inside, so subtracting a few pixels grows it and MathF.Min joins two shapes.
 * Later fills cover earlier ones, so each painter lays down the wide dark outline first and
 * details last. The public methods trigger painting on first use and then hand out the same shared
 * texture.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.RunButtons;

/// <summary>
/// The icons of the run's skill, offer and pause buttons and of the bonus panel, painted in code once per process:
/// rocket, pause bars and star, each with a dark outline so they read on the gold buttons (the heart and coin are
/// the interface's own, <see cref="UiStyle"/>).
/// </summary>
public static class RunButtonIcons
{
    /// <summary>
    /// Shape sizes and the pause bars' positions are written in pixels for this value, so changing
    /// it alone does not scale the pictures.
    /// </summary>
    public const int Size = 96;

    private static readonly Color Outline = Color.FromHex("#2a1400");
    private static readonly Color Silver = Color.FromHex("#eef2ff");
    private static readonly Color SilverShade = Color.FromHex("#aab4d6");
    private static readonly Color Flame = Color.FromHex("#ff8a1c");
    private static readonly Color FlameCore = Color.FromHex("#ffe36b");

    /// <summary>
    /// Painting waits for the first Value, by which time Centre, declared further down, has been
    /// set. An exception from a painter would be kept and thrown again on later calls.
    /// </summary>
    private static readonly Lazy<Texture2D> RocketPicture = new(PaintRocket);
    private static readonly Lazy<Texture2D> PausePicture = new(PaintPause);
    private static readonly Lazy<Texture2D> StarPicture = new(PaintStar);

    public static Texture2D Rocket() => RocketPicture.Value;
    public static Texture2D Pause() => PausePicture.Value;
    public static Texture2D Star() => StarPicture.Value;

    private static readonly Vector2 Centre = new(Size * 0.5f, Size * 0.5f);

    /// <summary>A rocket climbing to the upper right, with fins, a porthole and a flame.</summary>
    private static Texture2D PaintRocket()
    {
        var canvas = new PixelCanvas(Size, Size);
        // Local frame: v along the rocket toward its nose, u across it.
        static Vector2 Local(Vector2 p)
        {
            var d = p - Centre - new Vector2(5f, -5f);
            const float k = 0.70710678f;
            // Turns by 45 degrees without changing lengths, so radii stay in pixels. A point 10
            // right and 10 up from the shifted centre gives u = 0, v = 14.1, toward the nose.
            return new Vector2((d.X + d.Y) * k, (d.X - d.Y) * k);
        }
        Vector2[] finLeft = { new(-10f, -6f), new(-22f, -24f), new(-8f, -18f) };
        Vector2[] finRight = { new(10f, -6f), new(22f, -24f), new(8f, -18f) };
        float Body(Vector2 p) => Sdf.Segment(Local(p), new Vector2(0f, -16f), new Vector2(0f, 18f), 11f);
        float Fins(Vector2 p) => MathF.Min(Sdf.Polygon(Local(p), finLeft), Sdf.Polygon(Local(p), finRight));
        float FlameShape(Vector2 p) => Sdf.Segment(Local(p), new Vector2(0f, -36f), new Vector2(0f, -24f), 7f);

        // Joining the parts before growing them by 3.5 gives one outline round the whole rocket,
        // with no dark seams between parts.
        canvas.FillShape(p => MathF.Min(MathF.Min(Body(p), Fins(p)), FlameShape(p)) - 3.5f, Outline);
        canvas.FillShape(FlameShape, Flame);
        canvas.FillShape(p => Sdf.Segment(Local(p), new Vector2(0f, -33f), new Vector2(0f, -25f), 3.5f), FlameCore);
        canvas.FillShape(Fins, Palette.Danger);
        canvas.FillShape(Body, (p, _) => Local(p).X > 3f ? SilverShade : Silver);
        // MathF.Max keeps the overlap of the body and the half-plane v > 14, which paints just the
        // nose red.
        canvas.FillShape(p => MathF.Max(Body(p), 14f - Local(p).Y), Palette.Danger);
        canvas.FillShape(p => Sdf.Circle(Local(p), new Vector2(0f, 3f), 6.5f), Outline);
        canvas.FillShape(p => Sdf.Circle(Local(p), new Vector2(0f, 3f), 4.5f), Palette.NeonCyan);
        return canvas.ToTexture("RocketIcon", repeat: false);
    }

    private static Texture2D PaintPause()
    {
        var canvas = new PixelCanvas(Size, Size);
        float Bars(Vector2 p) => MathF.Min(
            Sdf.Box(p, new Vector2(34f, 48f), new Vector2(9f, 28f), 4f),
            Sdf.Box(p, new Vector2(62f, 48f), new Vector2(9f, 28f), 4f));
        // The bars span x 25 to 43 and 53 to 71, so 3 pixels of outline on each still leave a gap
        // of 4.
        canvas.FillShape(p => Bars(p) - 3f, Palette.ButtonSecondaryOutline);
        canvas.FillShape(Bars, Palette.TextWhite);
        return canvas.ToTexture("PauseIcon", repeat: false);
    }

    private static Texture2D PaintStar()
    {
        var canvas = new PixelCanvas(Size, Size);
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Points lie 36 degrees apart, starting straight up, with tips at radius 40 and
            // notches at 17. The 3 pixel drop centres the star by eye: its first tip is at (48,
            // 11) and its lowest tips near y = 83.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 40f : 17f;
            points[i] = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, 3f);
        }
        canvas.FillShape(p => Sdf.Polygon(p, points) - 3.5f, Outline);
        canvas.FillShape(p => Sdf.Polygon(p, points), (p, _) => p.X < Centre.X ? Palette.NeonCyan : Color.FromHex("#1fb8e0"));
        return canvas.ToTexture("StarIcon", repeat: false);
    }
}
