using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>
/// A control the pointer works (a button, a slider). The pointer reaches it through the topmost raycast target under it,
/// on the control's object or below it. A control that is not <see cref="Interactable"/> still takes the pointer but does nothing.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>A disabled control is passed over: the pointer goes on to the controls above it.</summary>
    public bool Enabled { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Enabled, interactable, and its object is in the world and shown.</summary>
    public bool IsInteractableNow =>
        Enabled && Interactable && GameObject.IsLive && !GameObject.IsRemovalPending && GameObject.ActiveInHierarchy;

    /// <summary>Whether a drag that turns into scrolling a list takes the pointer away from this control.</summary>
    internal virtual bool YieldsToScrolling => true;

    internal virtual void PointerDown(Vector2 position) { }
    internal virtual void PointerDrag(Vector2 position) { }
    internal virtual void PointerUp(bool overThis) { }
    internal virtual void PointerCancel() { }
}
