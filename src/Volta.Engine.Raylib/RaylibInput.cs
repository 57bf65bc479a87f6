using System.Numerics;
using Raylib_cs;
using Volta.Engine.Input;

namespace Volta.Engine.Raylib;

/// <summary>
/// Reads the window's keyboard, mouse and touch screen into the engine once per frame. Positions arrive in reference
/// pixels (the letterbox taken out). The mouse is the primary pointer (and so finger 0); further touch points are fed
/// as fingers 1 and up. The first gamepad, when one is plugged in, feeds its sticks and bottom face button into the
/// named axes. Losing the window's focus lets go of every key and button.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private const int MaxTouches = 10;
    private const int Gamepad = 0;

    /// <summary>Stick travel below this reads as centred, so a worn stick does not drift the camera.</summary>
    private const float StickDeadZone = 0.15f;

    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly DesktopWindow _window;
    private readonly int[] _lastIds = new int[MaxTouches];
    private readonly Vector2[] _lastPositions = new Vector2[MaxTouches];
    private readonly int[] _ids = new int[MaxTouches];
    private readonly Vector2[] _positions = new Vector2[MaxTouches];
    private int _lastCount;
    private bool _wasFocused = true;

    public RaylibInput(DesktopWindow window) => _window = window;

    /// <summary>Whether the window had the keyboard focus at the last poll.</summary>
    public bool IsFocused { get; private set; } = true;

    public void Poll(InputState input)
    {
        if (!_window.IsOpen) return;
        IsFocused = RL.IsWindowFocused();
        if (!IsFocused)
        {
            if (_wasFocused) input.ReleaseAll();
            _wasFocused = false;
            _lastCount = 0;
            return;
        }
        _wasFocused = true;

        var box = _window.Letterbox;
        input.FeedPointerPosition(box.WindowToReference(RL.GetMousePosition()));
        for (int b = 0; b < Buttons.Length; b++)
        {
            // A press and release between two polls still counts as a press this frame.
            bool down = RL.IsMouseButtonDown(Buttons[b]);
            if (!down && RL.IsMouseButtonPressed(Buttons[b])) input.FeedPointerButton(b, true);
            input.FeedPointerButton(b, down);
        }
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) input.FeedScroll(wheel);

        for (int k = 1; k < KeyMap.Count; k++)
        {
            KeyboardKey key = KeyMap.Of((Key)k);
            if (key == KeyboardKey.Null) continue;
            bool down = RL.IsKeyDown(key);
            if (!down && RL.IsKeyPressed(key)) input.FeedKey((Key)k, true);
            input.FeedKey((Key)k, down);
        }

        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c <= char.MaxValue) input.FeedCharacter((char)c);

        FeedTouches(input, box);
        FeedGamepad(input);
    }

    private static void FeedGamepad(InputState input)
    {
        if (!RL.IsGamepadAvailable(Gamepad)) return;
        FeedStick(input, InputAxes.Horizontal, RL.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftX));
        // Raylib's sticks read negative when pushed up; the engine's axes read positive.
        FeedStick(input, InputAxes.Vertical, -RL.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.LeftY));
        FeedStick(input, InputAxes.MouseXJoy, RL.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightX));
        FeedStick(input, InputAxes.MouseYJoy, -RL.GetGamepadAxisMovement(Gamepad, Raylib_cs.GamepadAxis.RightY));
        if (RL.IsGamepadButtonDown(Gamepad, Raylib_cs.GamepadButton.RightFaceDown) ||
            RL.IsGamepadButtonPressed(Gamepad, Raylib_cs.GamepadButton.RightFaceDown))
            input.FeedAxis(InputAxes.Jump, 1f);
    }

    private static void FeedStick(InputState input, string axis, float value)
    {
        if (float.IsFinite(value) && MathF.Abs(value) >= StickDeadZone) input.FeedAxis(axis, value);
    }

    private void FeedTouches(InputState input, Volta.Engine.Rendering.Letterbox box)
    {
        // Touch point 0 is the one the window system also reports as the mouse.
        int count = Math.Min(RL.GetTouchPointCount(), MaxTouches);
        int n = 0;
        for (int i = 1; i < count; i++)
        {
            _ids[n] = RL.GetTouchPointId(i) + 1;
            _positions[n] = box.WindowToReference(RL.GetTouchPosition(i));
            n++;
        }
        for (int i = 0; i < n; i++)
        {
            int last = Array.IndexOf(_lastIds, _ids[i], 0, _lastCount);
            TouchPhase phase = last < 0 ? TouchPhase.Began : _lastPositions[last] == _positions[i] ? TouchPhase.Stationary : TouchPhase.Moved;
            input.FeedTouch(new Touch(_ids[i], _positions[i], phase));
        }
        for (int i = 0; i < _lastCount; i++)
            if (Array.IndexOf(_ids, _lastIds[i], 0, n) < 0)
                input.FeedTouch(new Touch(_lastIds[i], _lastPositions[i], TouchPhase.Ended));
        Array.Copy(_ids, _lastIds, n);
        Array.Copy(_positions, _lastPositions, n);
        _lastCount = n;
    }
}
