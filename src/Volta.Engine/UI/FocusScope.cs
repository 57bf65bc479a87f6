using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>
/// A screen or a panel that the keyboard and a gamepad work. The topmost shown scope (the one drawn last) holds the
/// focus: it moves among the shown, interactable buttons below the scope's object, starts on <see cref="Main"/>, and
/// back (escape, pad B) presses <see cref="Back"/>, or runs <see cref="OnBack"/> when there is no back button to press.
/// A scope is shown while its object is active under an enabled canvas; a panel's scope should sit on the panel's own
/// object, so that hiding the panel hands the focus back to the screen below it.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The button the focus starts on; the first button below the scope when unset or not pressable.</summary>
    public Button? Main { get; set; }

    /// <summary>The button back presses (close, cancel, leave).</summary>
    public Button? Back { get; set; }

    /// <summary>What back does when <see cref="Back"/> is unset or cannot be pressed now.</summary>
    public UiEvent OnBack { get; private set; } = new();

    /// <summary>The focused button when a panel opened over this scope; it gets the focus back when the panel goes.</summary>
    internal Button? LastFocused { get; set; }

    protected internal override void OnCopied(Component original)
    {
        OnBack = ((FocusScope)original).OnBack.Copy();
        LastFocused = null;
    }
}
