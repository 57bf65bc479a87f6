using Volta.Engine.Input;

namespace Volta.Game.Attract;

/// <summary>Passes the player's own input on and notes whether it held a press, before the self-player adds its taps.</summary>
public sealed class PressWatch(IInputSource? inner) : IInputSource
{
    public IInputSource? Inner { get; } = inner;

    /// <summary>The player pressed something in the frame just polled.</summary>
    public bool Pressed { get; private set; }

    public void Poll(InputState input)
    {
        Inner?.Poll(input);
        Pressed = AnyPress.In(input);
    }
}
