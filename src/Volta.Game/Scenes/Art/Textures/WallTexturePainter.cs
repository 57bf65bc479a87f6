/*
 * Turns a seed into a facade texture in two passes. Paint first gets a pane type and a detail
 * number for each window, then asks Facade for the base colour of each pixel, and Facade hands the
 * glass areas to Window. The neon band and the sign are then composited over that finished base
 * before the canvas becomes a texture. Coordinates are "along" (up the wall, canvas x) and
 * "across" (from the shaft side), which is the canvas row counted from the bottom.
 */
using Volta.Engine.Random;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Textures;

/// <summary>
/// Paints one repeating stretch of skyscraper facade. The picture lies on its side: its width runs up the wall
/// (<see cref="Floors"/> storeys of <see cref="FloorPixels"/> pixels) and its height runs across the wall, the bottom
/// row at the shaft-side edge. Storeys and window columns divide the picture exactly, so it repeats both ways.
/// </summary>
internal static class WallTexturePainter
{
    public const int Floors = 8;
    public const int FloorPixels = 128;
    public const int Columns = 4;
    public const int ColumnPixels = 48;
    public const int Width = Floors * FloorPixels;
    public const int Height = Columns * ColumnPixels;

    /// <summary>World units one storey covers; the pictures are 32 pixels to the unit.</summary>
    public const float FloorUnits = 4f;
    /// <summary>
    /// Must keep the same density as the storeys: 48 / 1.5 and 128 / 4 both give 32 pixels to the
    /// unit. Changing one side alone stretches the picture.
    /// </summary>
    public const float ColumnUnits = 1.5f;
    public const float AlongUnits = Floors * FloorUnits;
    public const float AcrossUnits = Columns * ColumnUnits;

    /// <summary>
    /// Pixels at the start of each storey, leaving 106 of 128 for glass. Mullion is taken from both
    /// sides of a column, so neighbouring columns form an 8-pixel post and the glass is 40 wide.
    /// </summary>
    private const int Spandrel = 22;
    private const int Mullion = 4;

    internal enum Pane { Warm, Cool, Dim, Dark }

    private static readonly Color SteelLight = Color.FromHex("#76809a");
    private static readonly Color SteelShadow = Color.FromHex("#3a4159");
    private static readonly Color SpandrelSteel = Color.FromHex("#4b5268");
    private static readonly Color GlassDark = Palette.GlassDark;
    private static readonly Color GlassReflection = Color.FromHex("#34406a");
    private static readonly Color GlassSky = Color.FromHex("#2b2450");
    private static readonly Color CoolLight = Color.FromHex("#bfe7ff");
    private static readonly Color Furniture = Color.FromHex("#6b4a2e");

    public static Pane[,] ChoosePanes(long seed)
    {
        var random = new SeededRandom(seed);
        var panes = new Pane[Floors, Columns];
        for (int f = 0; f < Floors; f++)
        {
            // Some storeys are busy offices, others mostly dark.
            float busy = random.NextFloatInclusive(0.25f, 0.75f);
            for (int c = 0; c < Columns; c++)
            {
                double roll = random.NextDouble();
                // The thresholds are cumulative and move with busy. At busy 0.5 a roll below 0.40
                // is warm, below 0.48 cool, below 0.62 dim, and the rest dark.
                panes[f, c] = roll < busy * 0.8 ? Pane.Warm
                    : roll < busy * 0.8 + 0.08 ? Pane.Cool
                    : roll < busy * 0.8 + 0.22 ? Pane.Dim
                    : Pane.Dark;
            }
        }
        // Every stretch shows both kinds, however the dice fell.
        panes[1, 1] = Pane.Warm;
        panes[4, 2] = Pane.Dark;
        return panes;
    }

    public static Texture2D Paint(long seed)
    {
        var panes = ChoosePanes(seed);
        // A separate generator keeps the detail rolls out of the pane sequence, so ChoosePanes
        // called alone with the same seed gives the panes painted here.
        var random = new SeededRandom(seed ^ 0x51DE);
        var details = new int[Floors, Columns];
        for (int f = 0; f < Floors; f++)
            for (int c = 0; c < Columns; c++) details[f, c] = random.NextIntExclusive(0, 4);

        var canvas = new PixelCanvas(Width, Height);
        for (int py = 0; py < Height; py++)
        {
            // Row 0 is the top, so the flip puts across 0, the shaft-side edge, on the bottom row,
            // 191.
            int across = Height - 1 - py;
            for (int along = 0; along < Width; along++)
                canvas[along, py] = Facade(along, across, panes, details);
        }
        // Both overlays must follow the loop above, because the indexer overwrites pixels while
        // they blend with what is already there.
        PaintNeonBand(canvas);
        PaintSign(canvas, floor: 5, column: 3);
        return canvas.ToTexture("WallFacade", repeat: true);
    }

    private static Color Facade(int along, int across, Pane[,] panes, int[,] details)
    {
        int floor = along / FloorPixels, fa = along % FloorPixels;
        int column = across / ColumnPixels, ca = across % ColumnPixels;
        float grain = 1f + (Hash(along, across) - 0.5f) * 0.05f;

        // The corner column on the shaft side, lighter, so the walls' inner edges read.
        if (across < 8)
            return (across < 2 ? Color.Lerp(SteelLight, Color.White, 0.25f) : across == 7 ? SteelShadow : SteelLight) * grain;

        // Tested after the corner strip and before the mullions, so the corner runs unbroken up
        // the wall and the spandrel crosses the posts.
        if (fa < Spandrel)
        {
            Color c = SpandrelSteel;
            if (fa == 10 || fa == 11) c = SteelShadow;
            else if (fa >= Spandrel - 2) c = SteelLight;
            else if (fa < 2) c = SteelShadow * 0.9f;
            if (ca == 0 || ca == ColumnPixels - 1) c *= 0.85f;
            return c * grain;
        }
        if (ca < Mullion || ca >= ColumnPixels - Mullion)
        {
            Color c = ca == 0 || ca == ColumnPixels - 1 ? SteelShadow : ca == 1 ? SteelLight : Palette.WallSteel;
            return c * grain;
        }
        // Both fractions start at 0 and stay below 1: height rises from the sill to the lintel,
        // and x runs away from the shaft side.
        float height = (fa - Spandrel) / (float)(FloorPixels - Spandrel);
        float x = (ca - Mullion) / (float)(ColumnPixels - 2 * Mullion);
        Color glass = Window(panes[floor, column], details[floor, column], height, x, fa, ca);
        // Recess shadows under the lintel and along one jamb give the glass depth.
        if (fa > FloorPixels - 8) glass *= 0.6f;
        if (ca < Mullion + 3) glass *= 0.72f;
        return glass;
    }

    private static Color Window(Pane pane, int detail, float height, float x, int fa, int ca)
    {
        switch (pane)
        {
            case Pane.Warm:
            case Pane.Dim:
            {
                Color light = Color.Lerp(Palette.WindowWarm * 0.82f, Color.Lerp(Palette.WindowWarm, Color.White, 0.35f), height);
                if (detail == 1 && fa % 7 < 2) light *= 0.78f; // blinds
                if (detail == 2 && height < 0.28f && x > 0.15f && x < 0.7f) light = Color.Lerp(light, Furniture, 0.75f); // a desk
                // The half-width grows with height, from 0.09 at the sill to about 0.17 at the
                // top, so the shape fans out upwards.
                if (detail == 3 && height < 0.55f && MathF.Abs(x - 0.78f) < 0.09f + height * 0.15f) light = Color.Lerp(light, Color.FromHex("#3f5a2c"), 0.7f); // a plant
                return pane == Pane.Dim ? light * 0.42f : light;
            }
            case Pane.Cool:
                return Color.Lerp(CoolLight * 0.75f, CoolLight, height);
            default:
            {
                Color glass = Color.Lerp(GlassDark, GlassSky, height * 0.8f);
                // A diagonal streak of reflected light.
                float streak = (height * 3.2f + x * 1.6f + detail * 0.7f) % 2.2f;
                // The sum wraps at 2.2, so a pane can show several streaks, and detail shifts
                // them. With detail 0 and x 0, the first broad one spans heights of about 0.17 to
                // 0.23.
                if (streak > 0.55f && streak < 0.75f) glass = Color.Lerp(glass, GlassReflection, 0.8f);
                else if (streak > 0.82f && streak < 0.87f) glass = Color.Lerp(glass, GlassReflection, 0.5f);
                return glass;
            }
        }
    }

    /// <summary>A magenta neon tube along the spandrel of the first storey, with a halo that wraps round the picture's edge.</summary>
    private static void PaintNeonBand(PixelCanvas canvas)
    {
        const float centre = 5.5f;
        for (int along = 0; along < Width; along++)
        {
            float d = MathF.Abs(along + 0.5f - centre);
            // Takes the shorter way round the repeat: column 1023 is 1018 from the centre directly
            // but 6 across the seam, so it gets halo too.
            d = MathF.Min(d, Width - d);
            if (d > 14f) continue;
            for (int py = 0; py < Height; py++)
            {
                if (d < 1.6f) canvas.Blend(along, py, Color.Lerp(Palette.NeonMagenta, Color.White, 0.55f));
                else if (d < 2.8f) canvas.Blend(along, py, Palette.NeonMagenta);
                else canvas.AddLight(along, py, Palette.NeonMagenta, 0.55f * MathF.Exp(-(d - 2.8f) / 3.2f));
            }
        }
    }

    /// <summary>A vertical cyan sign board hung over one window column.</summary>
    private static void PaintSign(PixelCanvas canvas, int floor, int column)
    {
        // For floor 5 the board spans 670 to 820, crossing into the next storey at 768. Nothing
        // here wraps, so board and glow must stay clear of the picture's ends.
        int a0 = floor * FloorPixels + 30, a1 = a0 + 150;
        int c0 = column * ColumnPixels + 10, c1 = c0 + 28;
        var centre = new System.Numerics.Vector2((a0 + a1) * 0.5f, Height - (c0 + c1) * 0.5f);
        var half = new System.Numerics.Vector2((a1 - a0) * 0.5f, (c1 - c0) * 0.5f);
        for (int py = 0; py < Height; py++)
            for (int along = a0 - 12; along < a1 + 12; along++)
            {
                var p = new System.Numerics.Vector2(along + 0.5f, py + 0.5f);
                // Negative inside: deeper than 3 pixels is the dark board, the outer 3 are the lit
                // rim, and the glow stops at 10, within the loop's margin of 12.
                float d = Sdf.Box(p, centre, half, 5f);
                if (d < -3f) canvas.Blend(along, py, Color.FromHex("#0d1630"));
                else if (d < 0f) canvas.Blend(along, py, Color.Lerp(Palette.NeonCyan, Color.White, 0.45f));
                else if (d < 10f) canvas.AddLight(along, py, Palette.NeonCyan, 0.5f * MathF.Exp(-d / 3f));
            }
        // Three glowing bars inside.
        for (int k = 0; k < 3; k++)
        {
            // Bars are 28 long with gaps of 14, starting at 688, 730 and 772 for floor 5.
            int b0 = a0 + 18 + k * 42, b1 = b0 + 28;
            for (int along = b0; along < b1; along++)
                for (int across = c0 + 8; across < c1 - 8; across++)
                    canvas.Blend(along, Height - 1 - across, k == 1 ? Palette.NeonMagenta : Palette.NeonCyan);
        }
    }

    private static float Hash(int x, int y)
    {
        // The products overflow int and rely on wrapping arithmetic. The result depends on
        // position alone, so the grain is the same for every seed, and it lies from 0 to 1
        // inclusive.
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
