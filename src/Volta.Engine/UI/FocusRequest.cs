using Volta.Engine.Input;

namespace Volta.Engine.UI;

internal enum FocusIntent { None, Move, Press, Back }

/// <summary>What the keyboard or pad asked of the focus this frame, and the key or button that asked it.</summary>
internal readonly record struct FocusRequest(FocusIntent Intent, FocusMove Move = FocusMove.Next, Key Key = Key.None,
    GamepadButton Button = GamepadButton.None)
{
    public static readonly FocusRequest None = new(FocusIntent.None);

    /// <summary>Space and pad A belong to the game unless the player has put the focus on a button.</summary>
    public bool IsPlayKey => Key == Key.Space || Button == GamepadButton.A;
}
