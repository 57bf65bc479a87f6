namespace Volta.Engine.Input;

/// <summary>Gamepad buttons and axes from their text forms, for scripts and tools.</summary>
public static class GamepadNames
{
    /// <summary>
    /// "a" or "cross", "b" or "circle", "x" or "square", "y" or "triangle", "start", "back" or "select", "guide",
    /// "lb", "rb", "l3", "r3", and the D-pad as "up", "down", "left", "right".
    /// </summary>
    public static bool TryParseButton(string text, out GamepadButton button)
    {
        button = text.Trim().ToLowerInvariant() switch
        {
            "a" or "cross" => GamepadButton.A,
            "b" or "circle" => GamepadButton.B,
            "x" or "square" => GamepadButton.X,
            "y" or "triangle" => GamepadButton.Y,
            "lb" or "l1" => GamepadButton.LeftBumper,
            "rb" or "r1" => GamepadButton.RightBumper,
            "back" or "select" => GamepadButton.Back,
            "start" => GamepadButton.Start,
            "guide" => GamepadButton.Guide,
            "l3" => GamepadButton.LeftStick,
            "r3" => GamepadButton.RightStick,
            "up" => GamepadButton.DPadUp,
            "down" => GamepadButton.DPadDown,
            "left" => GamepadButton.DPadLeft,
            "right" => GamepadButton.DPadRight,
            _ => GamepadButton.None,
        };
        return button != GamepadButton.None;
    }

    /// <summary>"leftx", "lefty", "rightx", "righty", "lt", "rt".</summary>
    public static bool TryParseAxis(string text, out GamepadAxis axis)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "leftx": axis = GamepadAxis.LeftX; return true;
            case "lefty": axis = GamepadAxis.LeftY; return true;
            case "rightx": axis = GamepadAxis.RightX; return true;
            case "righty": axis = GamepadAxis.RightY; return true;
            case "lt": axis = GamepadAxis.LeftTrigger; return true;
            case "rt": axis = GamepadAxis.RightTrigger; return true;
            default: axis = default; return false;
        }
    }
}
