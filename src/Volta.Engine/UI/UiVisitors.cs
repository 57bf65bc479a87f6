using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

internal struct DrawVisitor : IUiVisitor
{
    public List<UiDrawCommand> Commands;

    public void Enter(GameObject obj, in UiNode node) { }

    public void Visit(UiElement element, in UiNode node) => element.AppendDrawCommands(Commands, node);
}

/// <summary>Keeps the last raycast target containing the point: the topmost, since the walk goes back to front.</summary>
internal struct HitVisitor : IUiVisitor
{
    public Vector2 Point;
    public UiElement? Hit;

    public void Enter(GameObject obj, in UiNode node) { }

    public void Visit(UiElement element, in UiNode node)
    {
        if (element.RaycastTarget && node.Contains(Point)) Hit = element;
    }
}

internal struct ShownVisitor : IUiVisitor
{
    public List<(string Name, string? Text)> Shown;

    public void Enter(GameObject obj, in UiNode node) { }

    public void Visit(UiElement element, in UiNode node) => Shown.Add((element.Name, element.ShownText));
}

/// <summary>
/// The shown focus scopes, and the buttons that could take the focus with their bounds, in drawing order. Rows of a
/// scroll list count though scrolled out of view: the focus scrolls them back in.
/// </summary>
internal struct FocusVisitor : IUiVisitor
{
    public List<FocusScope> Scopes;
    public List<Button> Buttons;
    public List<ScreenRect> Bounds;

    public void Enter(GameObject obj, in UiNode node)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case FocusScope scope:
                    Scopes.Add(scope);
                    break;
                case Button button when button.IsInteractableNow:
                    var bounds = node.Bounds;
                    if (bounds.Width <= 0f || bounds.Height <= 0f) break;
                    Buttons.Add(button);
                    Bounds.Add(bounds);
                    break;
            }
        }
    }

    public void Visit(UiElement element, in UiNode node) { }
}
