using System.Numerics;
using Volta.Engine.Input;

namespace Volta.Engine.Tests.UI;

/// <summary>Feeds queued pointer, wheel and touch events at the next frame; the pointer stays where it was last put.</summary>
internal sealed class ScriptedInput : IInputSource
{
    private enum Kind { Move, Down, Up, Wheel, Touch }

    private readonly List<(Kind Kind, Vector2 At, float Amount, Touch Touch)> _queue = new();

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
            }
            input.FeedPointerPosition(Position);
        }
        input.FeedPointerPosition(Position);
        _queue.Clear();
    }

    public ScriptedInput MoveTo(float x, float y) { _queue.Add((Kind.Move, new Vector2(x, y), 0, default)); return this; }
    public ScriptedInput Down(float x, float y) { MoveTo(x, y); _queue.Add((Kind.Down, default, 0, default)); return this; }
    public ScriptedInput Up(float x, float y) { MoveTo(x, y); _queue.Add((Kind.Up, default, 0, default)); return this; }
    public ScriptedInput Wheel(float notches) { _queue.Add((Kind.Wheel, default, notches, default)); return this; }

    public ScriptedInput Finger(int id, float x, float y, TouchPhase phase)
    {
        _queue.Add((Kind.Touch, default, 0, new Touch(id, new Vector2(x, y), phase)));
        return this;
    }
}
