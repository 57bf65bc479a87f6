using Volta.Engine.Rendering;

namespace Volta.Engine.UI.Immediate;

/// <summary>A set of styles for the immediate-mode controls; a screen picks one before it lays out its controls.</summary>
public sealed record GuiSkin
{
    public GuiStyle Box { get; init; } = new() { Fill = new Color(0.1f, 0.1f, 0.15f, 0.8f), Align = TextAlign.Center, TitleOffset = 16f };
    public GuiStyle Button { get; init; } = new()
    {
        Fill = new Color(0.3f, 0.3f, 0.35f), HoverFill = new Color(0.4f, 0.4f, 0.45f), ActiveFill = new Color(0.2f, 0.2f, 0.25f),
        Align = TextAlign.Center,
    };
    public GuiStyle Label { get; init; } = new();
    public GuiStyle TextField { get; init; } = new() { Fill = new Color(0.05f, 0.05f, 0.08f), ActiveFill = new Color(0.1f, 0.1f, 0.15f) };
    public GuiStyle ScrollView { get; init; } = new();
    /// <summary>The scroll bar's thumb: its fill and corner radius.</summary>
    public GuiStyle ScrollThumb { get; init; } = new() { Fill = new Color(1f, 1f, 1f, 0.5f), CornerRadius = 3f };
    public float ScrollBarWidth { get; init; } = 6f;

    public static GuiSkin Default { get; } = new();
}
