namespace Volta.Engine.Input;

/// <summary>
/// The analogue inputs of a gamepad. Sticks read −1..1 with right and down positive (as the pad reports them);
/// triggers read 0 (let go) to 1 (fully in).
/// </summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
