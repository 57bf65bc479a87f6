using Volta.Engine.Input;

namespace Volta.Game.Attract;

/// <summary>Whether a player did anything this frame: a key, a click or touch, a pad button, a stick or the wheel.</summary>
public static class AnyPress
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.None).ToArray();
    private static readonly GamepadAxis[] Sticks = [GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY];

    /// <summary>A stick pushed past this counts; resting drift does not.</summary>
    private const float StickDeadZone = 0.5f;

    public static bool In(InputState input)
    {
        for (int b = 0; b < InputState.PointerButtons; b++) if (input.GetPointerButtonDown(b)) return true;
        if (input.TouchCount > 0 || input.ScrollDelta != 0f) return true;
        foreach (var key in Keys) if (input.GetKeyDown(key)) return true;
        foreach (var button in Buttons) if (input.GetButtonDown(button)) return true;
        foreach (var axis in Sticks) if (MathF.Abs(input.GetGamepadAxis(axis)) > StickDeadZone) return true;
        return false;
    }
}
