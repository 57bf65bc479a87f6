/*
 * Gathers the sizes, colours and icons that interface code shares, so panels and labels read them
 * here instead of repeating values. Colours are forwarded to Palette and icons to PickupIcons and
 * HudPictures; the class keeps no state of its own, so a change of shade or picture belongs in
 * those classes.
 */
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Hud;
using Volta.Game.Scenes.Art.Pickups;

namespace Volta.Game.Scenes.Art;

/// <summary>Sizes and colours of the run's labels and panels, and the small icons drawn in code.</summary>
public static class UiStyle
{
    public const float ScoreFontSize = 56f;
    public const float DistanceFontSize = 34f;
    public const float CoinFontSize = 34f;
    public const float BonusFontSize = 22f;
    public const float SmallFontSize = 20f;
    public const float PanelCornerRadius = 16f;
    public const float PanelBorderWidth = 3f;
    public const float ButtonOutlineWidth = 4f;
    public const float IconSize = 36f;

    /// <summary>
    /// Read from Palette on each access rather than stored, so the two cannot drift apart.
    /// </summary>
    public static Color TextColor => Palette.TextWhite;
    public static Color ShadowColor => Palette.TextShadow;
    public static Color PanelFill => Palette.PanelFill;
    public static Color PanelBorder => Palette.PanelBorder;
    public static Color PrimaryButton => Palette.ButtonPrimary;
    public static Color PrimaryOutline => Palette.ButtonPrimaryOutline;
    public static Color SecondaryButton => Palette.ButtonSecondary;
    public static Color SecondaryOutline => Palette.ButtonSecondaryOutline;


    public static Texture2D CoinIcon() => PickupIcons.Coin();
    public static Texture2D GemIcon() => PickupIcons.Gem();
    public static Texture2D HeartIcon() => HudPictures.Heart();
    public static Texture2D ShieldIcon() => PickupIcons.Shield();

}
