/*
 * Paints three interface icons, each from its own outline function. The public methods pass a name
 * and a drawing callback to Paint, which supplies a cleared canvas and converts it to a texture
 * once the callback returns. Nothing here keeps the result, so each call paints again and a caller
 * that wants one texture must hold on to it.
 */
using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art;

/// <summary>The run's small interface pictures, painted once: gem, heart and shield (the coin is the results panel's).</summary>
internal static class HudIcons
{
    public const int Size = 64;

    private static readonly Vector2 Centre = new(Size * 0.5f, Size * 0.5f);
    private static readonly Color Outline = Color.FromHex("#0a0c1c").WithAlpha(0.8f);

    public static Texture2D Gem() => Paint("GemIcon", c =>
    {
        var shape = GemShape();
        c.FillShape(p => Sdf.Polygon(p, shape) - 3f, Outline);
        c.FillShape(p => Sdf.Polygon(p, shape), (p, _) =>
        {
            // The tint moves from pale at y 10, the gem's flat top, to full cyan at y 54, just
            // above its point at y 56.
            float t = Math.Clamp((p.Y - 10f) / 44f, 0f, 1f);
            return Color.Lerp(Color.FromHex("#d8fdff"), Palette.GemCyan, t);
        });
        // The table facet and a bright edge.
        Span<Vector2> table = stackalloc Vector2[] { new(20f, 22f), new(44f, 22f), new(32f, 50f) };
        var facet = table.ToArray();
        c.FillShape(p => Sdf.Polygon(p, facet), Color.FromHex("#2fb9d4").WithAlpha(0.55f));
        c.FillShape(p => Sdf.Segment(p, new Vector2(18f, 16f), new Vector2(28f, 12f), 2f), Color.White.WithAlpha(0.9f));
    });

    public static Texture2D Heart() => Paint("HeartIcon", c =>
    {
        // The corners live inside the function because a lambda could not capture a span from
        // outside it.
        static float HeartShape(Vector2 p)
        {
            float lobes = MathF.Min(Sdf.Circle(p, new Vector2(22f, 24f), 12f), Sdf.Circle(p, new Vector2(42f, 24f), 12f));
            Span<Vector2> tip = stackalloc Vector2[] { new(11f, 29f), new(53f, 29f), new(32f, 54f) };
            return MathF.Min(lobes, Sdf.Polygon(p, tip));
        }
        c.FillShape(p => HeartShape(p) - 3f, Outline);
        c.FillShape(HeartShape, (p, _) => Color.Lerp(Color.FromHex("#ff7a8f"), Palette.Danger, Math.Clamp((p.Y - 14f) / 36f, 0f, 1f)));
        c.FillShape(p => Sdf.Circle(p, new Vector2(20f, 21f), 4f), Color.White.WithAlpha(0.75f));
    });

    public static Texture2D Shield() => Paint("ShieldIcon", c =>
    {
        static float ShieldShape(Vector2 p)
        {
            Span<Vector2> v = stackalloc Vector2[] { new(12f, 12f), new(32f, 6f), new(52f, 12f), new(50f, 34f), new(32f, 58f), new(14f, 34f) };
            return Sdf.Polygon(p, v);
        }
        c.FillShape(p => ShieldShape(p) - 3f, Outline);
        c.FillShape(ShieldShape, (p, _) => Color.Lerp(Color.FromHex("#9af4ff"), Palette.NeonCyan, Math.Clamp((p.Y - 8f) / 46f, 0f, 1f)));
        // Adding 7 pulls the edge inwards, leaving a lighter border: a point 5 pixels inside the
        // shield gets 2 and is left alone, one 9 pixels inside gets -2 and is tinted.
        c.FillShape(p => ShieldShape(p) + 7f, Color.FromHex("#1a6f9e").WithAlpha(0.6f));
        c.FillShape(p => Sdf.Segment(p, new Vector2(24f, 18f), new Vector2(24f, 34f), 2.5f), Color.White.WithAlpha(0.85f));
    });

    private static Vector2[] GemShape() => new Vector2[]
    {
        new(18f, 10f), new(46f, 10f), new(58f, 24f), new(32f, 56f), new(6f, 24f),
    };

    private static Texture2D Paint(string name, Action<PixelCanvas> draw)
    {
        var canvas = new PixelCanvas(Size, Size);
        // Clearing must come before the callback, which only adds shapes; whatever they leave
        // uncovered stays transparent.
        canvas.Fill(Color.Clear);
        draw(canvas);
        return canvas.ToTexture(name, repeat: false);
    }
}
