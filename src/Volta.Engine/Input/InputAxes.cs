namespace Volta.Engine.Input;

/// <summary>
/// The names <see cref="InputState.GetAxis"/> knows. Keyboard and pointer axes are worked out from the frame's keys and
/// pointer; a source adds analog values (a gamepad's sticks) to any of them with <see cref="InputState.FeedAxis"/>.
/// </summary>
public static class InputAxes
{
    /// <summary>Left/right arrows or A/D, plus a left stick, −1..1.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Down/up arrows or S/W, plus a left stick (up positive), −1..1.</summary>
    public const string Vertical = "Vertical";

    /// <summary>Pointer motion across, a tenth of a reference pixel per unit.</summary>
    public const string MouseX = "Mouse X";

    /// <summary>Pointer motion up (screen y grows downwards, this axis upwards).</summary>
    public const string MouseY = "Mouse Y";

    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>A gamepad's right stick across, −1..1.</summary>
    public const string MouseXJoy = "Mouse X_Joy";

    /// <summary>A gamepad's right stick up, −1..1.</summary>
    public const string MouseYJoy = "Mouse Y_Joy";

    /// <summary>1 while the primary pointer button or left Ctrl is down (or went down this frame), or a source feeds it.</summary>
    public const string Fire1 = "Fire1";

    /// <summary>1 while Space or a gamepad's A is down (or went down this frame), or a source feeds it.</summary>
    public const string Jump = "Jump";
}
