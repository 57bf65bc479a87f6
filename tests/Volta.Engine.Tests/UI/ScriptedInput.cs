using System.Numerics;
using Volta.Engine.Input;

namespace Volta.Engine.Tests.UI;

/// <summary>
/// Feeds queued pointer, wheel, touch, key and gamepad events at the next frame; the pointer stays where it was last
/// put, a held key stays held and the stick stays where it was pushed.
/// </summary>
internal sealed class ScriptedInput : IInputSource
{
    private enum Kind { Move, Down, Up, Wheel, Touch, KeyDown, KeyUp, PadDown, PadUp, Stick }

    private readonly List<(Kind Kind, Vector2 At, float Amount, Touch Touch, Key Key, GamepadButton Pad)> _queue = new();

    public Vector2 Position { get; private set; } = new(-100, -100);

    public void Poll(InputState input)
    {
        foreach (var e in _queue)
        {
            switch (e.Kind)
            {
                case Kind.Move: Position = e.At; break;
                case Kind.Down: input.FeedPointerButton(0, true); break;
                case Kind.Up: input.FeedPointerButton(0, false); break;
                case Kind.Wheel: input.FeedScroll(e.Amount); break;
                case Kind.Touch: input.FeedTouch(e.Touch); break;
                case Kind.KeyDown: input.FeedKey(e.Key, true); break;
                case Kind.KeyUp: input.FeedKey(e.Key, false); break;
                case Kind.PadDown: input.FeedButton(e.Pad, true); break;
                case Kind.PadUp: input.FeedButton(e.Pad, false); break;
                case Kind.Stick:
                    input.FeedGamepadAxis(GamepadAxis.LeftX, e.At.X);
                    input.FeedGamepadAxis(GamepadAxis.LeftY, e.At.Y);
                    break;
            }
            input.FeedPointerPosition(Position);
        }
        input.FeedPointerPosition(Position);
        _queue.Clear();
    }

    public ScriptedInput MoveTo(float x, float y) { Add(Kind.Move, at: new Vector2(x, y)); return this; }
    public ScriptedInput Down(float x, float y) { MoveTo(x, y); Add(Kind.Down); return this; }
    public ScriptedInput Up(float x, float y) { MoveTo(x, y); Add(Kind.Up); return this; }
    public ScriptedInput Wheel(float notches) { Add(Kind.Wheel, amount: notches); return this; }

    public ScriptedInput Finger(int id, float x, float y, TouchPhase phase)
    {
        Add(Kind.Touch, touch: new Touch(id, new Vector2(x, y), phase));
        return this;
    }

    /// <summary>Presses and lets go of a key within the next frame.</summary>
    public ScriptedInput Press(Key key) => Hold(key).Release(key);
    public ScriptedInput Hold(Key key) { Add(Kind.KeyDown, key: key); return this; }
    public ScriptedInput Release(Key key) { Add(Kind.KeyUp, key: key); return this; }

    /// <summary>Presses and lets go of a gamepad button within the next frame.</summary>
    public ScriptedInput Press(GamepadButton button) { Add(Kind.PadDown, pad: button); Add(Kind.PadUp, pad: button); return this; }

    public ScriptedInput Stick(float x, float y) { Add(Kind.Stick, at: new Vector2(x, y)); return this; }

    private void Add(Kind kind, Vector2 at = default, float amount = 0f, Touch touch = default, Key key = Key.None,
        GamepadButton pad = GamepadButton.None) => _queue.Add((kind, at, amount, touch, key, pad));
}
