using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// Clicks when the pointer goes down and comes up over it. While held it shrinks to <see cref="PressedScale"/> around its pivot
/// and takes <see cref="PressedColor"/>; when not interactable it takes <see cref="DisabledColor"/>. The tint multiplies the
/// colours of every element on the button's object and below it.
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledColor { get; set; } = new(1f, 1f, 1f, 0.5f);
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>A pointer holds the button and is over it.</summary>
    public bool IsPressed { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    internal float CurrentScale => IsPressed && Interactable ? PressedScale : 1f;

    internal override void PointerDown(Vector2 position) => IsPressed = true;

    internal override void PointerUp(bool overThis)
    {
        IsPressed = false;
        if (overThis) OnClick.Invoke();
    }

    internal override void PointerCancel() => IsPressed = false;

    protected internal override void OnCopied(Component original)
    {
        OnClick = ((Button)original).OnClick.Copy();
        IsPressed = false;
    }
}
