namespace Volta.Engine.Input;

/// <summary>
/// The buttons of a gamepad by their place on an Xbox-style pad: <see cref="A"/> is the bottom face button (cross on a
/// PlayStation pad), <see cref="B"/> the right one (circle), <see cref="X"/> the left (square), <see cref="Y"/> the top (triangle).
/// </summary>
public enum GamepadButton
{
    None,
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start, Guide,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
