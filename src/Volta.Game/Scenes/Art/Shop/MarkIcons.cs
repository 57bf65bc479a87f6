/*
 * Paints two small marks from signed-distance shapes, each layer covering the one before, so dark
 * outlines go first and slightly smaller coloured shapes on top. Each texture is made on first
 * request and then shared.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Shop;

/// <summary>The buy screens' small marks, painted in code at 64 × 64: a check in a cyan disc and a padlock.</summary>
public static class MarkIcons
{
    public const int Size = 64;

    private static readonly Lazy<Texture2D> CheckPicture = new(PaintCheck);
    private static readonly Lazy<Texture2D> LockPicture = new(PaintLock);
    private static readonly Color Outline = Color.FromHex("#0a0c1c");

    public static Texture2D Check() => CheckPicture.Value;
    public static Texture2D Lock() => LockPicture.Value;

    private static Texture2D PaintCheck()
    {
        var c = new PixelCanvas(Size, Size);
        var centre = new Vector2(32f, 32f);
        c.FillShape(p => Sdf.Circle(p, centre, 30f), Outline);
        c.FillShape(p => Sdf.Circle(p, centre, 27f), (p, _) => Color.Lerp(Color.FromHex("#9ff4ff"), Palette.NeonCyan, p.Y / Size));
        // The two strokes share the point (28, 44), so their round ends merge into one clean
        // corner.
        c.FillShape(p => MathF.Min(Sdf.Segment(p, new(18f, 33f), new(28f, 44f), 5f), Sdf.Segment(p, new(28f, 44f), new(47f, 21f), 5f)), Outline);
        return c.ToTexture("CheckMark", repeat: false);
    }

    private static Texture2D PaintLock()
    {
        var c = new PixelCanvas(Size, Size);
        // The shackle: a thick arc above the body.
        c.FillShape(p => MathF.Max(MathF.Abs(Sdf.Circle(p, new(32f, 26f), 13f)) - 4.5f, p.Y - 30f), Outline);
        // The absolute distance to a circle makes a ring, here 5 pixels thick inside the 9 pixel
        // dark one. The y < 30 limit keeps its upper part, and the body, starting at y = 26, hides
        // the cut ends.
        c.FillShape(p => MathF.Max(MathF.Abs(Sdf.Circle(p, new(32f, 26f), 13f)) - 2.5f, p.Y - 30f), Color.FromHex("#c8ccd8"));
        c.FillShape(p => Sdf.Box(p, new(32f, 42f), new(20f, 16f), 5f), Outline);
        // The blend runs from 0 at y = 28 to 1 at y = 56, just covering the inner body.
        c.FillShape(p => Sdf.Box(p, new(32f, 42f), new(17.5f, 13.5f), 4f), (p, _) => Color.Lerp(Palette.CoinGold, Color.FromHex("#d9941f"), (p.Y - 28f) / 28f));
        c.FillShape(p => MathF.Min(Sdf.Circle(p, new(32f, 39f), 4f), Sdf.Segment(p, new(32f, 40f), new(32f, 48f), 2f)), Outline);
        return c.ToTexture("Padlock", repeat: false);
    }
}
