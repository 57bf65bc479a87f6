using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Progress.Wheel;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Wheel;

/// <summary>
/// The lucky wheel's pictures: the wheel of twelve sectors, each centred on its drawn angle measured clockwise from the
/// top (so the sector that drew a comes under the pointer when the wheel rests at −a), and the pointer over it.
/// </summary>
public static class WheelPictures
{
    public const int WheelSize = 512;
    public const int PointerSize = 96;

    private static readonly Color Rim = Palette.CoinGold;
    private static readonly Color RimShadow = Color.FromHex("#3a1e00");
    private static readonly Color[] SectorColors =
    {
        Color.FromHex("#2b1f5c"), Color.FromHex("#c2367e"), Color.FromHex("#1d4f8f"), Color.FromHex("#6a2fa0"),
    };
    private static readonly Color TopPrizeColor = Color.FromHex("#e8a317");

    private static readonly Lazy<Texture2D> WheelPicture = new(PaintWheel);
    private static readonly Lazy<Texture2D> PointerPicture = new(PaintPointer);

    public static Texture2D Face() => WheelPicture.Value;
    public static Texture2D Pointer() => PointerPicture.Value;

    /// <summary>The sector under a clockwise angle from the top, 0 to 11 (sector k is centred on 30 (k + 1) degrees).</summary>
    public static int SectorAt(float clockwiseDegrees)
    {
        float shifted = clockwiseDegrees + WheelSectors.SectorDegrees * 0.5f;
        int k = (int)MathF.Floor(shifted / WheelSectors.SectorDegrees) - 1;
        return ((k % WheelSectors.Count) + WheelSectors.Count) % WheelSectors.Count;
    }

    /// <summary>The colour of sector <paramref name="index"/>: the top prize in gold, the rest in turn.</summary>
    public static Color SectorColor(int index) =>
        WheelSectors.PrizeForDrawn(WheelSectors.DrawnAngle(index)) == MaxPrize ? TopPrizeColor : SectorColors[index % SectorColors.Length];

    private static int MaxPrize
    {
        get
        {
            int max = 0;
            for (int i = 0; i < WheelSectors.Count; i++) max = Math.Max(max, WheelSectors.PrizeForDrawn(WheelSectors.DrawnAngle(i)));
            return max;
        }
    }

    private static Texture2D PaintWheel()
    {
        var c = new PixelCanvas(WheelSize, WheelSize);
        c.Fill(Color.Clear);
        var centre = new Vector2(WheelSize * 0.5f);
        float outer = WheelSize * 0.5f - 2f;
        float rimWidth = 18f;
        var colors = new Color[WheelSectors.Count];
        for (int i = 0; i < colors.Length; i++) colors[i] = SectorColor(i);

        c.FillShape(p => Sdf.Circle(p, centre, outer), RimShadow);
        c.FillShape(p => Sdf.Circle(p, centre, outer - 3f), Rim);
        c.FillShape(p => Sdf.Circle(p, centre, outer - rimWidth), (p, _) =>
        {
            var d = p - centre;
            float degrees = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
            if (degrees < 0f) degrees += 360f;
            float within = (degrees + 15f) % 30f;
            // A thin bright line between sectors, and a glow toward the rim.
            if (within < 0.9f || within > 29.1f) return Palette.TextWhite.WithAlpha(0.85f);
            float glow = Math.Clamp(d.Length() / (outer - rimWidth), 0f, 1f);
            return Color.Lerp(colors[SectorAt(degrees)], Palette.TextWhite, glow * glow * 0.18f);
        });
        // Bulbs on the rim, one on each sector line.
        for (int i = 0; i < WheelSectors.Count; i++)
        {
            float a = (i * 30f + 15f) * MathF.PI / 180f;
            var bulb = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (outer - rimWidth * 0.5f);
            c.FillShape(p => Sdf.Circle(p, bulb, 5f), Palette.TextWhite);
        }
        c.FillShape(p => Sdf.Circle(p, centre, 46f), RimShadow);
        c.FillShape(p => Sdf.Circle(p, centre, 42f), Rim);
        c.FillShape(p => Sdf.Circle(p, centre, 30f), Palette.NeonCyan);
        return c.ToTexture("LuckyWheel", repeat: false);
    }

    private static Texture2D PaintPointer()
    {
        var c = new PixelCanvas(PointerSize, PointerSize);
        c.Fill(Color.Clear);
        Span<Vector2> outline = stackalloc Vector2[] { new(10f, 8f), new(86f, 8f), new(48f, 92f) };
        Span<Vector2> inner = stackalloc Vector2[] { new(22f, 16f), new(74f, 16f), new(48f, 76f) };
        var o = outline.ToArray();
        var n = inner.ToArray();
        c.FillShape(p => Sdf.Polygon(p, o), RimShadow);
        c.FillShape(p => Sdf.Polygon(p, n), Palette.NeonMagenta);
        return c.ToTexture("WheelPointer", repeat: false);
    }
}
