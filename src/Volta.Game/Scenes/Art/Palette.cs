using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art;

/// <summary>The colour anchors every scene draws with, so the game looks made by one hand.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#141a33");
    public static readonly Color SkyBottom = Color.FromHex("#3a2466");
    public static readonly Color WallSteel = Color.FromHex("#5b6378");
    public static readonly Color WindowWarm = Color.FromHex("#ffcf7a");
    public static readonly Color NeonCyan = Color.FromHex("#38e1ff");
    public static readonly Color NeonMagenta = Color.FromHex("#ff4fa3");
    public static readonly Color Danger = Color.FromHex("#ff3b3b");
    public static readonly Color CoinGold = Color.FromHex("#ffc93c");
    /// <summary>The hero's own warm rim: redder than the coins and windows, far from the cyan and magenta neon.</summary>
    public static readonly Color HeroRim = Color.FromHex("#ff7a1f");
    public static readonly Color GemCyan = Color.FromHex("#5ff3ff");

    public static readonly Color PanelFill = Color.FromHex("#10142ad0");
    public static readonly Color PanelBorder = Color.FromHex("#c8d2ffcc");
    public static readonly Color ButtonPrimary = Color.FromHex("#ff9f1c");
    public static readonly Color ButtonPrimaryOutline = Color.FromHex("#3a1e00");
    public static readonly Color ButtonSecondary = Color.FromHex("#2f7dff");
    public static readonly Color ButtonSecondaryOutline = Color.FromHex("#0b1f4a");
    public static readonly Color TextWhite = Color.FromHex("#ffffff");
    public static readonly Color TextShadow = Color.FromHex("#0a0c1cb0");

    /// <summary>Deep steel for window frames and the dark glass between lit tiles.</summary>
    public static readonly Color GlassDark = Color.FromHex("#1b2136");
    public static readonly Color SkylineNear = Color.FromHex("#221c44");
    public static readonly Color SkylineFar = Color.FromHex("#2c2352");
    public static readonly Color Fog = Color.FromHex("#2a2050");
}
