using System.Numerics;
using Volta.Engine.Input;

namespace Volta.Game.Tests.Run;

/// <summary>Input for the next frame only: pointer taps (down and up within the frame), keys, gamepad buttons and fingers.</summary>
internal sealed class TapInput : IInputSource
{
    private readonly List<Action<InputState>> _next = new();

    /// <summary>Where the pointer rests: off every panel and button, in the middle of the shaft.</summary>
    public static readonly Vector2 OpenSky = new(270, 620);

    public Vector2 Pointer { get; set; } = OpenSky;

    public void Poll(InputState input)
    {
        input.FeedPointerPosition(Pointer);
        foreach (var feed in _next) feed(input);
        _next.Clear();
    }

    public TapInput Tap() => Tap(OpenSky);

    public TapInput Tap(Vector2 at)
    {
        _next.Add(input =>
        {
            Pointer = at;
            input.FeedPointerPosition(at);
            input.FeedPointerButton(0, true);
            input.FeedPointerButton(0, false);
        });
        return this;
    }

    public TapInput Space() => Press(Key.Space);

    public TapInput Press(Key key)
    {
        _next.Add(input =>
        {
            input.FeedKey(key, true);
            input.FeedKey(key, false);
        });
        return this;
    }

    public TapInput Press(GamepadButton button)
    {
        _next.Add(input =>
        {
            input.FeedButton(button, true);
            input.FeedButton(button, false);
        });
        return this;
    }

    /// <summary>Feeds anything at the next frame (a button held across frames, typed characters).</summary>
    public TapInput Feed(Action<InputState> feed)
    {
        _next.Add(feed);
        return this;
    }

    public TapInput Finger(int id, Vector2 at, TouchPhase phase)
    {
        _next.Add(input => input.FeedTouch(new Touch(id, at, phase)));
        return this;
    }
}
