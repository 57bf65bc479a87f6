using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// Something of the interface that is drawn: shown while its object is active in the hierarchy, it is
/// <see cref="Enabled"/> and it sits under a <see cref="Canvas"/>.
/// </summary>
public abstract class UiElement : Component
{
    public bool Enabled { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer: it hides what lies below it from the pointer and counts for the pointer-over test.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Bounds on screen now (scales and turns included, scroll-list clips not).</summary>
    public ScreenRect Rect => UiLayout.Resolve(GameObject).Bounds;

    /// <summary>The text the element shows, for reports; null for pictures.</summary>
    internal virtual string? ShownText => null;

    internal abstract void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node);

    /// <summary>A command with the placement and clip of <paramref name="layoutRect"/> filled in.</summary>
    private protected static UiDrawCommand Placed(in UiNode node, ScreenRect layoutRect, out UiDrawRect draw)
    {
        draw = node.ToDraw(layoutRect);
        var command = new UiDrawCommand
        {
            Position = draw.Position,
            Size = draw.Size,
            Rotation = draw.Rotation,
            FillAmount = 1f,
        };
        if (node.HasClip && !node.Clip.Contains(node.BoundsOf(layoutRect)))
            command = command with { HasClip = true, ClipPosition = node.Clip.Min, ClipSize = node.Clip.Size };
        return command;
    }
}
