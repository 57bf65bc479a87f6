using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

internal struct DrawVisitor : IUiVisitor
{
    public List<UiDrawCommand> Commands;

    public void Visit(UiElement element, in UiNode node) => element.AppendDrawCommands(Commands, node);
}

/// <summary>Keeps the last raycast target containing the point: the topmost, since the walk goes back to front.</summary>
internal struct HitVisitor : IUiVisitor
{
    public Vector2 Point;
    public UiElement? Hit;

    public void Visit(UiElement element, in UiNode node)
    {
        if (element.RaycastTarget && node.Contains(Point)) Hit = element;
    }
}

internal struct ShownVisitor : IUiVisitor
{
    public List<(string Name, string? Text)> Shown;

    public void Visit(UiElement element, in UiNode node) => Shown.Add((element.Name, element.ShownText));
}
