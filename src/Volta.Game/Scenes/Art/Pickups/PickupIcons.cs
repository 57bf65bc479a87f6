/*
 * Paints four icons from signed distance shapes, each on first request, and keeps the textures for
 * later calls. Distances are negative inside, so Min joins shapes, Max intersects them,
 * subtracting a number grows a shape and adding one shrinks it. Fills go from back to front on a
 * canvas where y grows downwards, usually a dark, larger silhouette first and highlights last.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>The pickup icons painted in code at 64 × 64: coin, gem, shield and magnet.</summary>
public static class PickupIcons
{
    public const int Size = 64;

    /// <summary>
    /// Painting waits for the first call, when Middle and Outline, declared further down, are
    /// already set; painting right here would see their default values.
    /// </summary>
    private static readonly Lazy<Texture2D> CoinPicture = new(PaintCoin);
    private static readonly Lazy<Texture2D> GemPicture = new(PaintGem);
    private static readonly Lazy<Texture2D> ShieldPicture = new(PaintShield);
    private static readonly Lazy<Texture2D> MagnetPicture = new(PaintMagnet);

    public static Texture2D Coin() => CoinPicture.Value;
    public static Texture2D Gem() => GemPicture.Value;
    public static Texture2D Shield() => ShieldPicture.Value;
    public static Texture2D Magnet() => MagnetPicture.Value;

    private static readonly Vector2 Middle = new(Size / 2f, Size / 2f);
    private static readonly Color Outline = Color.FromHex("#3a1e00");

    /// <summary>A gold disc with a darker rim, a stamped bolt and a shine at the top left.</summary>
    private static Texture2D PaintCoin()
    {
        var c = new PixelCanvas(Size, Size);
        c.FillShape(p => Sdf.Circle(p, Middle, 29f), Outline);
        // Radii 29, 27 and 22 leave a 2 pixel outline and a 5 pixel rim showing.
        c.FillShape(p => Sdf.Circle(p, Middle, 27f), Color.FromHex("#d9941f"));
        c.FillShape(p => Sdf.Circle(p, Middle, 22f), (p, _) => Color.Lerp(Color.FromHex("#ffe27a"), Palette.CoinGold, (p.Y - 10f) / 44f));
        Vector2[] bolt = { new(35f, 14f), new(22f, 35f), new(31f, 35f), new(27f, 50f), new(42f, 28f), new(33f, 28f) };
        // The bolt is not convex, so it is joined from triangles 0-1-2 and 0-2-5 and the quad
        // 2-3-4-5, which share edges and leave no gap.
        c.FillShape(p => MathF.Min(Sdf.Polygon(p, bolt.AsSpan(0, 3)), MathF.Min(Sdf.Polygon(p, new[] { bolt[0], bolt[2], bolt[5] }), Sdf.Polygon(p, bolt.AsSpan(2, 4)))), Color.FromHex("#c9801a"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(21f, 19f), 4f), Color.White.WithAlpha(0.8f));
        return c.ToTexture("CoinIcon", repeat: false);
    }

    /// <summary>A cyan cut diamond with lighter upper facets.</summary>
    private static Texture2D PaintGem()
    {
        var c = new PixelCanvas(Size, Size);
        Vector2[] outline = { new(14f, 22f), new(22f, 12f), new(42f, 12f), new(50f, 22f), new(32f, 54f) };
        // Grown by 2 pixels, so a dark border remains around the cyan fill that follows.
        c.FillShape(p => Sdf.Polygon(p, outline) - 2f, Color.FromHex("#0b3a4a"));
        c.FillShape(p => Sdf.Polygon(p, outline), Palette.GemCyan);
        // The outline without its bottom point, which leaves the band from y 12 to 22.
        Vector2[] crown = { new(14f, 22f), new(22f, 12f), new(42f, 12f), new(50f, 22f) };
        c.FillShape(p => Sdf.Polygon(p, crown), Color.FromHex("#b8fbff"));
        Vector2[] facet = { new(24f, 22f), new(40f, 22f), new(32f, 50f) };
        c.FillShape(p => Sdf.Polygon(p, facet), Color.FromHex("#2cc9e0"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(25f, 16f), 2.5f), Color.White);
        return c.ToTexture("GemIcon", repeat: false);
    }

    /// <summary>A kite shield: white frame, cyan face, white cross.</summary>
    private static Texture2D PaintShield()
    {
        var c = new PixelCanvas(Size, Size);
        Vector2[] outline = { new(10f, 10f), new(54f, 10f), new(52f, 34f), new(32f, 58f), new(12f, 34f) };
        c.FillShape(p => Sdf.Polygon(p, outline) - 2f, Color.FromHex("#0b1f4a"));
        c.FillShape(p => Sdf.Polygon(p, outline), Color.FromHex("#f1f6ff"));
        // Shrunk by 5 pixels: a point 3 inside the edge gives −3 + 5 = 2 and stays white, which
        // makes the frame.
        c.FillShape(p => Sdf.Polygon(p, outline) + 5f, (p, _) => Color.Lerp(Palette.GemCyan, Palette.NeonCyan * 0.7f, (p.Y - 10f) / 46f));
        c.FillShape(p => MathF.Min(Sdf.Box(p, new Vector2(32f, 31f), new Vector2(3f, 16f)), Sdf.Box(p, new Vector2(32f, 25f), new Vector2(13f, 3f))), Color.White);
        return c.ToTexture("ShieldIcon", repeat: false);
    }

    /// <summary>A red horseshoe magnet with silver poles, poles up.</summary>
    private static Texture2D PaintMagnet()
    {
        var c = new PixelCanvas(Size, Size);
        var centre = new Vector2(32f, 30f);
        // Distance to the whole magnet, shared by the three fills below so that outline, body and
        // poles line up.
        float Horseshoe(Vector2 p)
        {
            // The lower half of a thick ring, and two straight arms above it.
            float ring = MathF.Abs(Vector2.Distance(p, centre) - 15f) - 7f;
            // Keeps the part of the ring at or below the centre, y ≥ 30.
            float lower = MathF.Max(ring, centre.Y - p.Y);
            // Each arm is 14 wide and ends at y 30, where the ring, with radii 8 to 22, spans x 10
            // to 24 and 40 to 54, so the joins are flush.
            float arms = MathF.Min(Sdf.Box(p, new Vector2(17f, 20f), new Vector2(7f, 10f)), Sdf.Box(p, new Vector2(47f, 20f), new Vector2(7f, 10f)));
            return MathF.Min(lower, arms);
        }
        c.FillShape(p => Horseshoe(p) - 2f, Color.FromHex("#3a0a12"));
        c.FillShape(Horseshoe, Palette.Danger);
        // Repaints only the part with y ≤ 17, the top 7 pixels of the arms, so it must follow the
        // red fill.
        c.FillShape(p => MathF.Max(Horseshoe(p), p.Y - 17f), Color.FromHex("#e8eef8"));
        c.FillShape(p => Sdf.Circle(p, new Vector2(14f, 34f), 2.5f), Color.White.WithAlpha(0.7f));
        return c.ToTexture("MagnetIcon", repeat: false);
    }
}
