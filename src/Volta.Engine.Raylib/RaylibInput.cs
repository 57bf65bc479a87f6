using System.Numerics;
using Raylib_cs;
using Volta.Engine.Input;
using Volta.Engine.Logging;
using EngineButton = Volta.Engine.Input.GamepadButton;
using EngineAxis = Volta.Engine.Input.GamepadAxis;

namespace Volta.Engine.Raylib;

/// <summary>
/// Reads the window's keyboard, mouse and touch screen into the engine once per frame. Positions arrive in reference
/// pixels (the letterbox taken out). The mouse is the primary pointer (and so finger 0); further touch points are fed
/// as fingers 1 and up. The first gamepad plugged in is read every frame, so one plugged in mid-game works at once; its
/// sticks also drive the named axes (see <see cref="InputAxes"/>), and values inside <see cref="StickDeadZone"/> read as
/// 0. Losing the window's focus lets go of every key and button.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private const int MaxTouches = 10;
    /// <summary>Raylib looks after this many pads.</summary>
    private const int MaxGamepads = 4;
    /// <summary>Stick travel below this reads as centred, so a worn stick does not drift the camera or the focus.</summary>
    public const float StickDeadZone = 0.15f;

    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private readonly DesktopWindow _window;
    private readonly int[] _lastIds = new int[MaxTouches];
    private readonly Vector2[] _lastPositions = new Vector2[MaxTouches];
    private readonly int[] _ids = new int[MaxTouches];
    private readonly Vector2[] _positions = new Vector2[MaxTouches];
    private int _lastCount;
    private bool _wasFocused = true;
    private readonly Log? _log;
    private int _gamepad = -1;

    public RaylibInput(DesktopWindow window, Log? log = null)
    {
        _window = window;
        _log = log;
    }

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

    private void FeedGamepad(InputState input)
    {
        int pad = FirstGamepad();
        if (pad != _gamepad)
        {
            // A new pad starts from nothing held; the old one's buttons are let go.
            input.FeedGamepadConnected(false);
            if (pad >= 0) _log?.Info($"Gamepad connected: {RL.GetGamepadName_(pad)}.");
            else if (_gamepad >= 0) _log?.Info("Gamepad disconnected.");
            _gamepad = pad;
        }
        if (pad < 0) return;
        input.FeedGamepadConnected(true);
        for (int b = 1; b < GamepadMap.ButtonCount; b++)
        {
            var button = GamepadMap.Of((EngineButton)b);
            if (button == Raylib_cs.GamepadButton.Unknown) continue;
            bool down = RL.IsGamepadButtonDown(pad, button);
            if (!down && RL.IsGamepadButtonPressed(pad, button)) input.FeedButton((EngineButton)b, true);
            input.FeedButton((EngineButton)b, down);
        }
        foreach (var axis in Enum.GetValues<EngineAxis>())
        {
            float value = RL.GetGamepadAxisMovement(pad, GamepadMap.Of(axis));
            if (axis is EngineAxis.LeftTrigger or EngineAxis.RightTrigger) value = (value + 1f) * 0.5f;
            else if (MathF.Abs(value) < StickDeadZone) value = 0f;
            input.FeedGamepadAxis(axis, value);
        }
    }

    private static int FirstGamepad()
    {
        for (int i = 0; i < MaxGamepads; i++)
            if (RL.IsGamepadAvailable(i)) return i;
        return -1;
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
