using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>The colours of one boss: a dark armoured hull, a lighter plate, the neon of its trims and its glowing parts.</summary>
internal sealed record BossDesign(string Name, Color Hull, Color Plate, Color Neon, Color Glow, bool Launcher)
{
    /// <summary>The gunship: steel and danger red, one heavy cannon under its belly.</summary>
    public static readonly BossDesign Gunship = new("Gunship",
        Color.FromHex("#2b3045"), Color.FromHex("#6a7390"), Palette.Danger, Color.FromHex("#ff6a5a"), Launcher: false);

    /// <summary>The rocket carrier: gunmetal and magenta, a three-tube launcher under its belly.</summary>
    public static readonly BossDesign Carrier = new("Carrier",
        Color.FromHex("#2a2440"), Color.FromHex("#7a6a96"), Palette.NeonMagenta, Color.FromHex("#ffa64a"), Launcher: true);
}
