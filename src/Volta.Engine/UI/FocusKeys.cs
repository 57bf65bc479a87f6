using Volta.Engine.Input;

namespace Volta.Engine.UI;

/// <summary>
/// Reads the focus keys: tab and shift-tab, the arrows, the pad's D-pad, bumpers and left stick to move; enter, space
/// and pad A to press; escape and pad B to go back. Alt with enter is left to the window. The stick moves once each
/// time it is pushed past half way, and again only after it has come back near the middle.
/// </summary>
internal sealed class FocusKeys
{
    public const float StickPush = 0.5f;
    public const float StickRest = 0.3f;

    private bool _stickPushed;

    public FocusRequest Read(InputState input)
    {
        var stick = ReadStick(input);

        if (input.GetKeyDown(Key.Escape)) return new FocusRequest(FocusIntent.Back, Key: Key.Escape);
        if (input.GetButtonDown(GamepadButton.B)) return new FocusRequest(FocusIntent.Back, Button: GamepadButton.B);

        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.Enter) && !alt) return new FocusRequest(FocusIntent.Press, Key: Key.Enter);
        if (input.GetKeyDown(Key.Space)) return new FocusRequest(FocusIntent.Press, Key: Key.Space);
        if (input.GetButtonDown(GamepadButton.A)) return new FocusRequest(FocusIntent.Press, Button: GamepadButton.A);

        if (input.GetKeyDown(Key.Tab))
        {
            bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            return Move(shift ? FocusMove.Previous : FocusMove.Next, Key.Tab);
        }
        if (input.GetKeyDown(Key.Up)) return Move(FocusMove.Up, Key.Up);
        if (input.GetKeyDown(Key.Down)) return Move(FocusMove.Down, Key.Down);
        if (input.GetKeyDown(Key.Left)) return Move(FocusMove.Left, Key.Left);
        if (input.GetKeyDown(Key.Right)) return Move(FocusMove.Right, Key.Right);
        if (input.GetButtonDown(GamepadButton.DPadUp)) return Move(FocusMove.Up, GamepadButton.DPadUp);
        if (input.GetButtonDown(GamepadButton.DPadDown)) return Move(FocusMove.Down, GamepadButton.DPadDown);
        if (input.GetButtonDown(GamepadButton.DPadLeft)) return Move(FocusMove.Left, GamepadButton.DPadLeft);
        if (input.GetButtonDown(GamepadButton.DPadRight)) return Move(FocusMove.Right, GamepadButton.DPadRight);
        if (input.GetButtonDown(GamepadButton.LeftBumper)) return Move(FocusMove.Previous, GamepadButton.LeftBumper);
        if (input.GetButtonDown(GamepadButton.RightBumper)) return Move(FocusMove.Next, GamepadButton.RightBumper);
        if (stick is { } push) return new FocusRequest(FocusIntent.Move, push);
        return FocusRequest.None;
    }

    public void Reset() => _stickPushed = false;

    /// <summary>The direction the stick was pushed in this frame, once per push.</summary>
    private FocusMove? ReadStick(InputState input)
    {
        float x = input.GetGamepadAxis(GamepadAxis.LeftX), y = input.GetGamepadAxis(GamepadAxis.LeftY);
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        if (_stickPushed)
        {
            if (ax < StickRest && ay < StickRest) _stickPushed = false;
            return null;
        }
        if (ax < StickPush && ay < StickPush) return null;
        _stickPushed = true;
        // Pad axes point down for a positive y.
        if (ax > ay) return x > 0f ? FocusMove.Right : FocusMove.Left;
        return y > 0f ? FocusMove.Down : FocusMove.Up;
    }

    private static FocusRequest Move(FocusMove move, Key key) => new(FocusIntent.Move, move, Key: key);

    private static FocusRequest Move(FocusMove move, GamepadButton button) => new(FocusIntent.Move, move, Button: button);
}
