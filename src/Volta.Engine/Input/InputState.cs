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
/// frame still counts as a press this frame. One gamepad is read at a time (the first connected); its buttons have
/// edges as keys do, and its axes keep the last value fed until a source feeds another.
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
    private readonly Dictionary<string, float> _fedAxes = new(StringComparer.Ordinal);
    private readonly List<char> _typed = new(8);
    private bool _pointerTouchActive;
    // Starts where the pointer starts, so the first frame does not read the pointer's whole position as motion.
    private Vector2 _lastPointer = StartPointer;

    public IInputSource? Source { get; set; }

    private static readonly Vector2 StartPointer = new(270, 480);

    public Vector2 PointerPosition { get; private set; } = StartPointer;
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

    /// <summary>The characters typed this frame, in order (text entry; keys that type nothing are not in it).</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>
    /// The value of a named axis this frame (see <see cref="InputAxes"/>): what the keys, pointer and gamepad give plus
    /// what the source fed. The stick and button axes stay within −1..1 (0..1 for the buttons); a name nobody feeds reads 0.
    /// </summary>
    public float GetAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        float fed = _fedAxes.TryGetValue(name, out float value) ? value : 0f;
        return name switch
        {
            InputAxes.Horizontal => Math.Clamp(Axis(Key.Left, Key.A, Key.Right, Key.D) + Pad(GamepadAxis.LeftX) + fed, -1f, 1f),
            // Pad sticks point down for a positive y; the engine's vertical axes point up.
            InputAxes.Vertical => Math.Clamp(Axis(Key.Down, Key.S, Key.Up, Key.W) - Pad(GamepadAxis.LeftY) + fed, -1f, 1f),
            InputAxes.MouseX => PointerDelta.X * 0.1f + fed,
            InputAxes.MouseY => -PointerDelta.Y * 0.1f + fed,
            InputAxes.MouseScrollWheel => ScrollDelta + fed,
            InputAxes.MouseXJoy => Math.Clamp(Pad(GamepadAxis.RightX) + fed, -1f, 1f),
            InputAxes.MouseYJoy => Math.Clamp(-Pad(GamepadAxis.RightY) + fed, -1f, 1f),
            InputAxes.Fire1 => Button(Pressed(Key.LeftControl) || _buttonHeld[0] || _buttonDown[0], fed),
            InputAxes.Jump => Button(Pressed(Key.Space) || _padHeld[(int)GamepadButton.A] || _padDown[(int)GamepadButton.A], fed),
            _ => fed,
        };
    }

    public float GetAxisRaw(string name) => MathF.Sign(GetAxis(name));

    private bool Pressed(Key key) => _keyHeld[(int)key] || _keyDown[(int)key];

    private float Pad(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>
    /// The interface took this frame's press of <paramref name="key"/> (it pressed a focused button with it): readers
    /// after it no longer see the key go down this frame. The key still counts as held.
    /// </summary>
    public void ConsumeKeyDown(Key key) => _keyDown[(int)key] = false;

    /// <summary>As <see cref="ConsumeKeyDown"/>, for a gamepad button.</summary>
    public void ConsumeButtonDown(GamepadButton button) => _padDown[(int)button] = false;

    private static float Button(bool pressed, float fed) => pressed ? 1f : Math.Clamp(fed, 0f, 1f);

    private float Axis(Key negA, Key negB, Key posA, Key posB) =>
        (GetKey(posA) || GetKey(posB) ? 1f : 0f) - (GetKey(negA) || GetKey(negB) ? 1f : 0f);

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

    /// <summary>A character typed this frame; control characters are left out (backspace and enter come as keys).</summary>
    public void FeedCharacter(char c)
    {
        if (!char.IsControl(c)) _typed.Add(c);
    }

    /// <summary>
    /// Adds <paramref name="value"/> to the named axis for this frame (values fed in one frame add up; the next frame
    /// starts from nothing). Sticks feed this every frame they are off centre.
    /// </summary>
    public void FeedAxis(string name, float value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Axis '{name}' was fed {value}; an axis takes finite numbers only.");
        _fedAxes[name] = (_fedAxes.TryGetValue(name, out float sum) ? sum : 0f) + value;
    }

    public void FeedButton(GamepadButton button, bool down)
    {
        int b = (int)button;
        if (button == GamepadButton.None) return;
        if (down && !_padHeld[b]) { _padDown[b] = true; _padHeld[b] = true; }
        else if (!down && _padHeld[b]) { _padUp[b] = true; _padHeld[b] = false; }
    }

    /// <summary>Sets a gamepad axis; sticks are clamped to −1..1 and triggers to 0..1.</summary>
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
        _typed.Clear();
        _fedTouches.Clear();
        _fedAxes.Clear();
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
        _fedAxes.Clear();
        ReleaseGamepad();
    }

    private void ReleaseGamepad()
    {
        for (int i = 0; i < _padHeld.Length; i++) if (_padHeld[i]) FeedButton((GamepadButton)i, false);
        Array.Clear(_padAxes);
    }
}
