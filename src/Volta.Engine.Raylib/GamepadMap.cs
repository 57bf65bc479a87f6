/*
 * Translates the engine's gamepad buttons and axes into the values RaylibInput passes to Raylib
 * when it polls a pad. Buttons are looked up in an array filled once at type initialisation and
 * indexed by enum value, while axes go through a switch at each call.
 */
using Volta.Engine.Input;
using RlButton = Raylib_cs.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;

namespace Volta.Engine.Raylib;

/// <summary>The engine's gamepad buttons and axes and the ones Raylib reports for them (Xbox layout names).</summary>
internal static class GamepadMap
{
    private static readonly RlButton[] ToRaylib = Build();

    public static int ButtonCount => ToRaylib.Length;

    public static RlButton Of(GamepadButton button) => ToRaylib[(int)button];

    /// <summary>
    /// The last arm serves RightTrigger and any unlisted value, so a new axis would read the right
    /// trigger until it gets its own arm.
    /// </summary>
    public static RlAxis Of(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => RlAxis.LeftX,
        GamepadAxis.LeftY => RlAxis.LeftY,
        GamepadAxis.RightX => RlAxis.RightX,
        GamepadAxis.RightY => RlAxis.RightY,
        GamepadAxis.LeftTrigger => RlAxis.LeftTrigger,
        _ => RlAxis.RightTrigger,
    };

    private static RlButton[] Build()
    {
        var buttons = Enum.GetValues<GamepadButton>();
        // Sized by the count of values but indexed by value, so the enum must run from 0 without
        // gaps; an index past the end would throw and fail the type's initialisation.
        var map = new RlButton[buttons.Length];
        foreach (var button in buttons)
        {
            // Buttons with no arm become Unknown, which RaylibInput skips.
            map[(int)button] = button switch
            {
                GamepadButton.A => RlButton.RightFaceDown,
                GamepadButton.B => RlButton.RightFaceRight,
                GamepadButton.X => RlButton.RightFaceLeft,
                GamepadButton.Y => RlButton.RightFaceUp,
                GamepadButton.LeftBumper => RlButton.LeftTrigger1,
                GamepadButton.RightBumper => RlButton.RightTrigger1,
                GamepadButton.Back => RlButton.MiddleLeft,
                GamepadButton.Guide => RlButton.Middle,
                GamepadButton.Start => RlButton.MiddleRight,
                GamepadButton.LeftStick => RlButton.LeftThumb,
                GamepadButton.RightStick => RlButton.RightThumb,
                GamepadButton.DPadUp => RlButton.LeftFaceUp,
                GamepadButton.DPadDown => RlButton.LeftFaceDown,
                GamepadButton.DPadLeft => RlButton.LeftFaceLeft,
                GamepadButton.DPadRight => RlButton.LeftFaceRight,
                _ => RlButton.Unknown,
            };
        }
        return map;
    }
}
