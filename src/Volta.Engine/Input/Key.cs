/*
 * Names the keyboard keys and turns their text forms into them: TryParse tries fixed words first,
 * then works out letters, digits and function keys by offset from A, Digit0 and F1.
 */
namespace Volta.Engine.Input;

/// <summary>
/// InputState uses these values as array indexes and TryParse counts on from A, Digit0 and F1, so
/// the values must run from 0 without gaps and those three runs must stay in order.
/// </summary>
public enum Key
{
    None,
    Space, Escape, Enter, Backspace, Tab,
    LeftShift, RightShift, LeftControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public static class KeyNames
{
    /// <summary>Reads a key from its text form: "space", "escape", "a", "shift", "enter", "up", "f1", "0"…</summary>
    public static bool TryParse(string text, out Key key)
    {
        string t = text.Trim().ToLowerInvariant();
        key = t switch
        {
            "space" => Key.Space,
            "escape" or "esc" => Key.Escape,
            "enter" or "return" => Key.Enter,
            "backspace" => Key.Backspace,
            "tab" => Key.Tab,
            "shift" or "leftshift" or "lshift" => Key.LeftShift,
            "rightshift" or "rshift" => Key.RightShift,
            "ctrl" or "control" or "leftcontrol" => Key.LeftControl,
            "alt" or "leftalt" => Key.LeftAlt,
            "rightalt" or "ralt" or "altgr" => Key.RightAlt,
            "up" => Key.Up,
            "down" => Key.Down,
            "left" => Key.Left,
            "right" => Key.Right,
            _ => Key.None,
        };
        if (key != Key.None) return true;
        if (t.Length == 1 && t[0] >= 'a' && t[0] <= 'z') { key = Key.A + (t[0] - 'a'); return true; }
        if (t.Length == 1 && t[0] >= '0' && t[0] <= '9') { key = Key.Digit0 + (t[0] - '0'); return true; }
        // A lone "f" has already returned as the letter. "f12" gives F1 + 11 = F12, while "f13"
        // leaves the key at None and returns false.
        if (t.Length >= 2 && t[0] == 'f' && int.TryParse(t.AsSpan(1), out int n) && n >= 1 && n <= 12) { key = Key.F1 + (n - 1); return true; }
        return false;
    }
}
