using Volta.Engine.Rendering;

namespace Volta.Engine.UI.Immediate;

/// <summary>How one kind of immediate-mode control looks: its panel (fill, border, corners) and its text.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 20f;
    public Color TextColor { get; init; } = Color.White;
    public TextAlign Align { get; init; } = TextAlign.Left;
    /// <summary>Room between the panel's edge and the text, left and right.</summary>
    public float Padding { get; init; } = 8f;
    /// <summary>Where a box puts its title: this far below its top edge (0: centred).</summary>
    public float TitleOffset { get; init; }

    public Color Fill { get; init; } = Color.Clear;
    /// <summary>The fill while the pointer is over the control.</summary>
    public Color? HoverFill { get; init; }
    /// <summary>The fill while the control is held down or has the keyboard.</summary>
    public Color? ActiveFill { get; init; }
    public Color BorderColor { get; init; } = Color.Clear;
    public float BorderWidth { get; init; }
    public float CornerRadius { get; init; }
}
