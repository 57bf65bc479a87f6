using System.Numerics;

namespace Volta.Engine.Input;

/// <summary>Feeds raw input into the engine once per frame (the window, a script, a test).</summary>
public interface IInputSource
{
    void Poll(InputState input);
}

/// <summary>
/// This frame's input. Positions are in UI reference pixels (540 × 960, origin top-left).
/// A primary pointer press is also reported as touch finger 0, as a phone would.
/// Sources call the Feed… methods during <see cref="IInputSource.Poll"/>; a press and release in the same
/// frame still counts as a press this frame. One gamepad is read at a time (the first connected); its axes keep the
/// last value fed until a source feeds another.
/// </summary>
public sealed class InputState
{
    public const int PointerButtons = 3;
    public const int PointerFingerId = 0;

    private readonly bool[] _keyHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keyUp = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _buttonHeld = new bool[PointerButtons];
    private readonly bool[] _buttonDown = new bool[PointerButtons];
    private readonly bool[] _buttonUp = new bool[PointerButtons];
    private readonly bool[] _padHeld = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] _padDown = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] _padUp = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly float[] _padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<Touch> _touches = new(4);
    private readonly List<Touch> _fedTouches = new(4);
    private bool _pointerTouchActive;
    private Vector2 _lastPointer;

    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition { get; private set; } = new(270, 480);
    public Vector2 PointerDelta { get; private set; }
    public float ScrollDelta { get; private set; }

    public bool GetKey(Key key) => _keyHeld[(int)key];
    public bool GetKeyDown(Key key) => _keyDown[(int)key];
    public bool GetKeyUp(Key key) => _keyUp[(int)key];

    public bool GetPointerButton(int button) => _buttonHeld[button];
    public bool GetPointerButtonDown(int button) => _buttonDown[button];
    public bool GetPointerButtonUp(int button) => _buttonUp[button];

    /// <summary>A gamepad is plugged in (as the source last said).</summary>
    public bool IsGamepadConnected { get; private set; }

    public bool GetButton(GamepadButton button) => _padHeld[(int)button];
    public bool GetButtonDown(GamepadButton button) => _padDown[(int)button];
    public bool GetButtonUp(GamepadButton button) => _padUp[(int)button];
    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>
    /// "Horizontal", "Vertical" (arrows or WASD, the gamepad's D-pad and left stick; −1..1, up positive), "Mouse X",
    /// "Mouse Y" (pointer motion), "Mouse ScrollWheel".
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Math.Clamp(Axis(Key.Left, Key.A, Key.Right, Key.D) + PadAxis(GamepadButton.DPadLeft, GamepadButton.DPadRight)
            + _padAxes[(int)GamepadAxis.LeftX], -1f, 1f),
        "Vertical" => Math.Clamp(Axis(Key.Down, Key.S, Key.Up, Key.W) + PadAxis(GamepadButton.DPadDown, GamepadButton.DPadUp)
            - _padAxes[(int)GamepadAxis.LeftY], -1f, 1f),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => 0f,
    };

    public float GetAxisRaw(string name) => MathF.Sign(GetAxis(name));

    private float Axis(Key negA, Key negB, Key posA, Key posB) =>
        (GetKey(posA) || GetKey(posB) ? 1f : 0f) - (GetKey(negA) || GetKey(negB) ? 1f : 0f);

    private float PadAxis(GamepadButton negative, GamepadButton positive) =>
        (GetButton(positive) ? 1f : 0f) - (GetButton(negative) ? 1f : 0f);

    /// <summary>
    /// The interface took this frame's press of <paramref name="key"/> (it pressed a focused button with it): readers
    /// after it no longer see the key go down this frame. The key still counts as held.
    /// </summary>
    public void ConsumeKeyDown(Key key) => _keyDown[(int)key] = false;

    /// <summary>As <see cref="ConsumeKeyDown"/>, for a gamepad button.</summary>
    public void ConsumeButtonDown(GamepadButton button) => _padDown[(int)button] = false;

    // Feeding --------------------------------------------------------------------

    public void FeedPointerPosition(Vector2 position) => PointerPosition = position;

    public void FeedPointerButton(int button, bool down)
    {
        if (button < 0 || button >= PointerButtons) return;
        if (down && !_buttonHeld[button]) { _buttonDown[button] = true; _buttonHeld[button] = true; }
        else if (!down && _buttonHeld[button]) { _buttonUp[button] = true; _buttonHeld[button] = false; }
    }

    public void FeedKey(Key key, bool down)
    {
        int k = (int)key;
        if (down && !_keyHeld[k]) { _keyDown[k] = true; _keyHeld[k] = true; }
        else if (!down && _keyHeld[k]) { _keyUp[k] = true; _keyHeld[k] = false; }
    }

    public void FeedScroll(float delta) => ScrollDelta += delta;

    public void FeedButton(GamepadButton button, bool down)
    {
        int b = (int)button;
        if (button == GamepadButton.None) return;
        if (down && !_padHeld[b]) { _padDown[b] = true; _padHeld[b] = true; }
        else if (!down && _padHeld[b]) { _padUp[b] = true; _padHeld[b] = false; }
    }

    /// <summary>Sets an axis; sticks are clamped to −1..1 and triggers to 0..1.</summary>
    public void FeedGamepadAxis(GamepadAxis axis, float value)
    {
        float min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        _padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, min, 1f) : 0f;
    }

    /// <summary>Whether a gamepad is plugged in; unplugging one lets go of its buttons and centres its axes.</summary>
    public void FeedGamepadConnected(bool connected)
    {
        if (IsGamepadConnected && !connected) ReleaseGamepad();
        IsGamepadConnected = connected;
    }

    /// <summary>A real touch screen's finger (ids other than the pointer's are kept as given).</summary>
    public void FeedTouch(Touch touch) => _fedTouches.Add(touch);

    /// <summary>Clears the per-frame edges and asks the source for this frame's input.</summary>
    public void BeginFrame()
    {
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        Array.Clear(_padDown);
        Array.Clear(_padUp);
        ScrollDelta = 0f;
        _fedTouches.Clear();
        Source?.Poll(this);
        PointerDelta = PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;
        BuildTouches();
    }

    private void BuildTouches()
    {
        _touches.Clear();
        if (_buttonDown[0])
        {
            _touches.Add(new Touch(PointerFingerId, PointerPosition, TouchPhase.Began));
            _pointerTouchActive = !_buttonUp[0];
            if (_buttonUp[0]) { /* tap within one frame: Began now, nothing left after */ }
        }
        else if (_pointerTouchActive)
        {
            var phase = _buttonUp[0] ? TouchPhase.Ended : PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new Touch(PointerFingerId, PointerPosition, phase));
            if (_buttonUp[0]) _pointerTouchActive = false;
        }
        _touches.AddRange(_fedTouches);
    }

    /// <summary>Lets go of everything (a lost window focus).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _keyHeld.Length; i++) if (_keyHeld[i]) FeedKey((Key)i, false);
        for (int b = 0; b < PointerButtons; b++) FeedPointerButton(b, false);
        ReleaseGamepad();
    }

    private void ReleaseGamepad()
    {
        for (int i = 0; i < _padHeld.Length; i++) if (_padHeld[i]) FeedButton((GamepadButton)i, false);
        Array.Clear(_padAxes);
    }
}
