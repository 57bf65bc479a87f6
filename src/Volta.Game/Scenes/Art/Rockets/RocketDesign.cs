using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>The colours that tell the three rush rockets apart: the nose, fins and band carry the accent.</summary>
public sealed record RocketDesign(string Name, Color Accent, Color Band)
{
    public static readonly RocketDesign Rush500 = new("Rush500", Palette.ButtonPrimary, Palette.NeonCyan);
    public static readonly RocketDesign Rush1000 = new("Rush1000", Palette.NeonMagenta, Palette.CoinGold);
    public static readonly RocketDesign DeathRush = new("DeathRush", Palette.Danger, Palette.GemCyan);

    public static readonly Color Hull = Color.FromHex("#e9edf7");
    public static readonly Color Steel = Palette.WallSteel;
    public static readonly Color FlameOuter = Color.FromHex("#ff7a1c");
    public static readonly Color FlameCore = Color.FromHex("#fff1a8");
}
