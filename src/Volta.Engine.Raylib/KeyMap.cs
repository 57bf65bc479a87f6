/*
 * Translates engine keys into Raylib's through an array built once at type initialisation and
 * indexed by key value, which RaylibInput walks from 1 up to Count at each focused poll.
 */
using Raylib_cs;
using Volta.Engine.Input;

namespace Volta.Engine.Raylib;

/// <summary>The engine's keys and the keyboard keys Raylib reports for them.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] ToRaylib = Build();

    public static int Count => ToRaylib.Length;

    public static KeyboardKey Of(Key key) => ToRaylib[(int)key];

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Key values must run from 0 without gaps, since the length is their count and the index
        // is the value itself.
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys)
        {
            // Letters, digits and function keys map by offset, so both enums must keep each run in
            // the same order: Digit3 is 3 past Digit0 and gives Zero + 3, Three. Unlisted keys
            // become Null, which polling skips.
            map[(int)key] = key switch
            {
                Key.None => KeyboardKey.Null,
                Key.Space => KeyboardKey.Space,
                Key.Escape => KeyboardKey.Escape,
                Key.Enter => KeyboardKey.Enter,
                Key.Backspace => KeyboardKey.Backspace,
                Key.Tab => KeyboardKey.Tab,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                Key.LeftControl => KeyboardKey.LeftControl,
                Key.LeftAlt => KeyboardKey.LeftAlt,
                Key.RightAlt => KeyboardKey.RightAlt,
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.Left => KeyboardKey.Left,
                Key.Right => KeyboardKey.Right,
                >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }
}
