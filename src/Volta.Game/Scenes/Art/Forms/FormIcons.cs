/*
 * Paints a fixed set of small icons and hands them out by index. The first call to For runs the
 * six painters through Paint, each on its own canvas, and the textures are kept for later calls.
 * Painters layer shapes from back to front, so the order of FillShape calls decides what covers
 * what. Shapes are signed distances in pixels, negative inside, with y growing downwards.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Forms;

/// <summary>
/// The six enemy-kind icons of the power row, painted in code at 64 × 64 in the order bee, bird, bat lord, fly,
/// shade, egg: each kind's own silhouette first, its colour second.
/// </summary>
public static class FormIcons
{
    public const int Size = 64;

    /// <summary>
    /// Lazy also matters for start-up order: static fields are set from top to bottom, and Ink
    /// comes after this one, so painting here at once would use an unset Ink.
    /// </summary>
    private static readonly Lazy<Texture2D[]> Pictures = new(() => new[]
    {
        Paint("BeeIcon", Bee), Paint("BirdIcon", Bird), Paint("BatLordIcon", BatLord),
        Paint("FlyIcon", Fly), Paint("ShadeIcon", Shade), Paint("EggIcon", Egg),
    });

    /// <summary>
    /// The index follows the order of the Paint calls above, 0 for the bee to 5 for the egg;
    /// anything outside that range throws.
    /// </summary>
    public static Texture2D For(int kind) => Pictures.Value[kind];

    private static readonly Color Ink = Color.FromHex("#1d1726");

    private static Texture2D Paint(string name, Action<PixelCanvas> paint)
    {
        var c = new PixelCanvas(Size, Size);
        paint(c);
        return c.ToTexture(name, repeat: false);
    }

    private static void Eyes(PixelCanvas c, Vector2 left, Vector2 right, float r, Color white)
    {
        foreach (var e in new[] { left, right })
        {
            c.FillShape(p => Sdf.Circle(p, e, r), white);
            // The pupil has half the eye's radius and sits slightly low: for r 4.5 it is 2.25 wide
            // from its centre, 0.9 down, and so stays within the white.
            c.FillShape(p => Sdf.Circle(p, e + new Vector2(0f, r * 0.2f), r * 0.5f), Ink);
        }
    }

    private static void Bee(PixelCanvas c)
    {
        var wing = new Color(0.85f, 0.95f, 1f, 0.85f);
        c.FillShape(p => Sdf.Circle(p, new Vector2(16f, 20f), 11f), wing);
        c.FillShape(p => Sdf.Circle(p, new Vector2(48f, 20f), 11f), wing);
        // Adding 1.5 to the distance shrinks the circle to radius 18.5, leaving a half-pixel rim
        // round the body of 18 drawn next.
        c.FillShape(p => Sdf.Circle(p, new Vector2(32f, 38f), 20f) + 1.5f, Ink);
        // Bands are 7 pixels high: y 31 to 38 gives 1 and 45 to 52 gives 3, both ink. The cast
        // rounds towards zero, so the part above y 24 gives 0 and stays yellow.
        c.FillShape(p => Sdf.Circle(p, new Vector2(32f, 38f), 18f), (p, _) =>
            ((int)((p.Y - 24f) / 7f) % 2 == 1) ? Ink : FormMeshes.BeeYellow);
        Eyes(c, new Vector2(25f, 32f), new Vector2(39f, 32f), 4.5f, Color.White);
    }

    private static void Bird(PixelCanvas c)
    {
        // The notch at (32, 30) makes this outline concave; it is filled as two triangles split
        // down the middle, and the smaller distance joins them.
        Vector2[] arrow = { new(32f, 8f), new(58f, 40f), new(32f, 30f), new(6f, 40f) };
        c.FillShape(p => MathF.Min(Sdf.Polygon(p, new[] { arrow[0], arrow[1], arrow[2] }), Sdf.Polygon(p, new[] { arrow[0], arrow[2], arrow[3] })), FormMeshes.BirdRed);
        c.FillShape(p => Sdf.Circle(p, new Vector2(32f, 38f), 11f), Color.White);
        Vector2[] beak = { new(28f, 44f), new(36f, 44f), new(32f, 56f) };
        c.FillShape(p => Sdf.Polygon(p, beak), Color.FromHex("#ffc23a"));
        Eyes(c, new Vector2(27f, 36f), new Vector2(37f, 36f), 3.5f, Color.White);
    }

    private static void BatLord(PixelCanvas c)
    {
        Vector2[] wingL = { new(28f, 28f), new(4f, 18f), new(8f, 42f), new(28f, 44f) };
        Vector2[] wingR = { new(36f, 28f), new(60f, 18f), new(56f, 42f), new(36f, 44f) };
        c.FillShape(p => MathF.Min(Sdf.Polygon(p, wingL), Sdf.Polygon(p, wingR)), Color.FromHex("#4a2580"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(32f, 38f), 12f), FormMeshes.BatPurple);
        // The points run round the crown and are picked by index below: 6, 4 and 2 are the left,
        // middle and right tips, so reordering them breaks the triangles.
        Vector2[] crown = { new(22f, 24f), new(42f, 24f), new(44f, 12f), new(37f, 18f), new(32f, 9f), new(27f, 18f), new(20f, 12f) };
        c.FillShape(p => MathF.Min(Sdf.Box(p, new Vector2(32f, 22f), new Vector2(10f, 3f)),
            MathF.Min(Sdf.Polygon(p, new[] { crown[0], crown[6], crown[5] }), MathF.Min(Sdf.Polygon(p, new[] { crown[5], crown[4], crown[3] }), Sdf.Polygon(p, new[] { crown[3], crown[2], crown[1] })))), Color.FromHex("#ffcc33"));
        Eyes(c, new Vector2(27f, 37f), new Vector2(37f, 37f), 3.5f, Palette.Danger);
    }

    private static void Fly(PixelCanvas c)
    {
        var wing = new Color(0.8f, 1f, 0.9f, 0.75f);
        c.FillShape(p => Sdf.Segment(p, new Vector2(20f, 30f), new Vector2(8f, 46f), 7f), wing);
        c.FillShape(p => Sdf.Segment(p, new Vector2(44f, 30f), new Vector2(56f, 46f), 7f), wing);
        c.FillShape(p => Sdf.Segment(p, new Vector2(32f, 30f), new Vector2(32f, 52f), 9f), FormMeshes.FlyGreen);
        c.FillShape(p => Sdf.Circle(p, new Vector2(32f, 22f), 9f), FormMeshes.FlyGreen);
        // The eyes go on last and bulge past the head: this one reaches x 17, the head only 23.
        c.FillShape(p => Sdf.Circle(p, new Vector2(24f, 17f), 7f), Palette.Danger);
        c.FillShape(p => Sdf.Circle(p, new Vector2(40f, 17f), 7f), Palette.Danger);
    }

    private static void Shade(PixelCanvas c)
    {
        Vector2[] body = { new(16f, 14f), new(48f, 14f), new(52f, 50f), new(12f, 50f) };
        // Subtracting 2 grows the body by two pixels, which leaves a violet rim once the dark body
        // covers the middle.
        c.FillShape(p => Sdf.Polygon(p, body) - 2f, new Color(0.23f, 0.08f, 0.4f, 0.9f));
        c.FillShape(p => Sdf.Polygon(p, body), Color.FromHex("#1c1230"));
        for (int i = 0; i < 4; i++)
        {
            float x = 16f + i * 10.6f;
            // Each wisp starts at y 48, two pixels above the body's lower edge, so the two join
            // without a gap.
            Vector2[] wisp = { new(x - 4f, 48f), new(x + 4f, 48f), new(x, 60f) };
            c.FillShape(p => Sdf.Polygon(p, wisp), Color.FromHex("#1c1230"));
        }
        c.FillShape(p => Sdf.Circle(p, new Vector2(25f, 28f), 5f), FormMeshes.ShadeGlow);
        c.FillShape(p => Sdf.Circle(p, new Vector2(39f, 28f), 5f), FormMeshes.ShadeGlow);
    }

    private static void Egg(PixelCanvas c)
    {
        // Stretching x by 1.3 narrows the circle to a half-width of about 18.5 against a
        // half-height of 24. Dividing by 1.15 keeps the result close to pixels in both directions,
        // so the rim of 2 comes out nearly even.
        float Oval(Vector2 p) => (Vector2.Distance(new Vector2((p.X - 32f) * 1.3f, p.Y - 34f), Vector2.Zero) - 24f) / 1.15f;
        c.FillShape(p => Oval(p) - 2f, Color.FromHex("#6b5a48"));
        // The shade runs from 0 at the egg's top, y 10, to 0.96 at its bottom, y 58.
        c.FillShape(Oval, (p, _) => Color.Lerp(Color.White, Color.FromHex("#e8dcc4"), (p.Y - 10f) / 50f));
        Vector2[] specks = { new(24f, 24f), new(38f, 20f), new(42f, 36f), new(28f, 44f), new(34f, 52f), new(22f, 36f) };
        foreach (var s in specks) c.FillShape(p => Sdf.Circle(p, s, 2.6f), Color.FromHex("#9c8468"));
    }
}
