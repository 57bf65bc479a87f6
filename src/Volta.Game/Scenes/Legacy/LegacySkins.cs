using Volta.Engine.Rendering;
using Volta.Engine.UI.Immediate;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// The high-score table's two skins in the game's look: translucent navy panels with light borders, cyan titles,
/// gold-orange for the action, blue for going back. The small skin, for screens under 700 pixels high, uses
/// larger type for its size and plainer panels, so the rows stay readable when the whole picture is shrunk.
/// </summary>
public static class LegacySkins
{
    public static readonly Color FieldFill = Color.FromHex("#070a1ce6");
    public static readonly Color FieldActive = Color.FromHex("#16204ae6");
    public static readonly Color HoverPrimary = Color.FromHex("#ffb547");
    public static readonly Color PressedPrimary = Color.FromHex("#d9820f");
    public static readonly Color HoverSecondary = Color.FromHex("#5495ff");
    public static readonly Color PressedSecondary = Color.FromHex("#1f5fd0");

    public static GuiSkin Normal() => Make(fontSize: 20f, buttonSize: 18f, titleSize: 30f, radius: UiStyle.PanelCornerRadius, border: UiStyle.PanelBorderWidth);

    public static GuiSkin Small() => Make(fontSize: 22f, buttonSize: 18f, titleSize: 28f, radius: 6f, border: 2f);

    /// <summary>The secondary (blue) button of a skin: going back.</summary>
    public static GuiStyle Secondary(GuiSkin skin) => skin.Button with
    {
        Fill = Palette.ButtonSecondary, HoverFill = HoverSecondary, ActiveFill = PressedSecondary, BorderColor = Palette.ButtonSecondaryOutline,
    };

    /// <summary>The score column: right-aligned, in coin gold.</summary>
    public static GuiStyle Score(GuiSkin skin) => skin.Label with { Align = TextAlign.Right, TextColor = Palette.CoinGold };

    /// <summary>The line that says what the table is waiting for, or what went wrong.</summary>
    public static GuiStyle Notice(GuiSkin skin) => skin.Label with { TextColor = Palette.PanelBorder, FontSize = skin.Label.FontSize - 2f };

    /// <summary>The line under the list about the last submit: on a dark plate, since it sits over the lit towers.</summary>
    public static GuiStyle SubmitNotice(GuiSkin skin) => Notice(skin) with
    {
        Fill = Palette.PanelFill, CornerRadius = 8f, TextColor = Palette.TextWhite, Padding = 10f,
    };

    // Buttons keep one size on both skins: the submit caption carries the score and must fit its 200 pixels.
    private static GuiSkin Make(float fontSize, float buttonSize, float titleSize, float radius, float border) => new()
    {
        Box = new GuiStyle
        {
            FontSize = titleSize, TextColor = Palette.NeonCyan, Align = TextAlign.Center, TitleOffset = 12f,
            Fill = Palette.PanelFill, BorderColor = Palette.PanelBorder, BorderWidth = border, CornerRadius = radius,
        },
        Button = new GuiStyle
        {
            FontSize = buttonSize, TextColor = Palette.TextWhite, Align = TextAlign.Center, Padding = 4f,
            Fill = Palette.ButtonPrimary, HoverFill = HoverPrimary, ActiveFill = PressedPrimary,
            BorderColor = Palette.ButtonPrimaryOutline, BorderWidth = border, CornerRadius = radius * 0.75f,
        },
        Label = new GuiStyle { FontSize = fontSize, TextColor = Palette.TextWhite, Padding = 6f },
        TextField = new GuiStyle
        {
            FontSize = fontSize, TextColor = Palette.TextWhite, Fill = FieldFill, ActiveFill = FieldActive,
            BorderColor = Palette.NeonCyan, BorderWidth = border * 0.67f, CornerRadius = radius * 0.5f,
        },
        ScrollView = new GuiStyle { Fill = Color.FromHex("#0a0e2470") },
        ScrollThumb = new GuiStyle { Fill = Palette.NeonCyan.WithAlpha(0.7f), CornerRadius = 3f },
    };
}
