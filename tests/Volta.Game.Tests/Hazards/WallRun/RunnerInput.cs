using System.Numerics;
using Volta.Engine.Input;

namespace Volta.Game.Tests.Hazards.WallRun;

/// <summary>Keys held, one-frame jump presses, and axes fed the way a gamepad or a dragged mouse would feed them.</summary>
internal sealed class RunnerInput : IInputSource
{
    private readonly Dictionary<string, float> _axes = new();
    private bool _jumpNextFrame;

    public bool ShiftHeld { get; set; }

    /// <summary>Where the pointer is; moving it between frames makes the mouse axes.</summary>
    public Vector2 Pointer { get; set; } = new(270, 480);

    /// <summary>Holds the left button (the mouse orbits the camera while it is down).</summary>
    public bool ButtonHeld { get; set; }

    public void PressJump() => _jumpNextFrame = true;

    /// <summary>Feeds <paramref name="value"/> into the axis every frame until set back to 0.</summary>
    public void Hold(string axis, float value) => _axes[axis] = value;

    public void Poll(InputState input)
    {
        input.FeedKey(Key.LeftShift, ShiftHeld);
        input.FeedPointerPosition(Pointer);
        input.FeedPointerButton(0, ButtonHeld);
        if (_jumpNextFrame)
        {
            input.FeedKey(Key.Space, true);
            input.FeedKey(Key.Space, false);
            _jumpNextFrame = false;
        }
        foreach (var (axis, value) in _axes)
            if (value != 0f) input.FeedAxis(axis, value);
    }
}
