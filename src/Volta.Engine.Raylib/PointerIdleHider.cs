using System.Numerics;

namespace Volta.Engine.Raylib;

/// <summary>
/// Whether the mouse pointer should be hidden: in fullscreen, once it has not moved for <see cref="IdleSeconds"/> of
/// real time; it shows again as soon as it moves, and always in a window. Going fullscreen starts the wait afresh.
/// </summary>
public sealed class PointerIdleHider
{
    public const double IdleSeconds = 2.0;

    private Vector2 _lastPosition;
    private double _lastMove;
    private bool _started;
    private bool _wasFullscreen;

    public bool IsHidden { get; private set; }

    /// <summary>Takes this frame's pointer position and the real-time clock; true when <see cref="IsHidden"/> changed.</summary>
    public bool Update(bool fullscreen, Vector2 position, double now)
    {
        if (!_started || position != _lastPosition || (fullscreen && !_wasFullscreen))
        {
            _started = true;
            _lastPosition = position;
            _lastMove = now;
        }
        _wasFullscreen = fullscreen;
        bool hide = fullscreen && now - _lastMove >= IdleSeconds;
        if (hide == IsHidden) return false;
        IsHidden = hide;
        return true;
    }
}
