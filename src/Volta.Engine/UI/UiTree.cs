using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>Receives the shown objects and their elements in drawing order, back to front.</summary>
internal interface IUiVisitor
{
    /// <summary>An object of a shown tree, before its elements and its children.</summary>
    void Enter(GameObject obj, in UiNode node);

    void Visit(UiElement element, in UiNode node);
}

/// <summary>
/// The canvases in the world and the walk over everything they show: canvases by sort order, then each tree depth first,
/// an object's elements in component order before its children.
/// </summary>
internal sealed class UiTree
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();

    public int CanvasCount => _canvases.Count;

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Walk<TVisitor>(ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        SortCanvases();
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            var obj = canvas.GameObject;
            if (!canvas.Enabled || obj.IsRemoved || !obj.ActiveInHierarchy) continue;
            var root = UiNode.Root;
            WalkObject(obj, root, ref visitor);
        }
    }

    private static void WalkObject<TVisitor>(GameObject obj, in UiNode node, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        visitor.Enter(obj, node);
        var components = obj.Components;
        bool clippedAway = node.IsClippedAway;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement { Enabled: true } element && !clippedAway) visitor.Visit(element, node);

        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.IsRemoved || child.IsTemplate || child.GetComponent<Canvas>() is not null) continue;
            var childNode = node.ChildFor(child);
            WalkObject(child, childNode, ref visitor);
        }
    }

    // Stable, so that canvases of one order keep the order they joined in; no allocation.
    private void SortCanvases()
    {
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder) at--;
            _sorted.Insert(at, canvas);
        }
    }
}
