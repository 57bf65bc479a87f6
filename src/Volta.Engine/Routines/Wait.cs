namespace Volta.Engine.Routines;

/// <summary>
/// What a timed routine waits for before it goes on. A routine that yields <c>null</c> goes on in the next frame.
/// <para>
/// A wait is a plain value: it holds only what to wait for, and each routine that yields it keeps its own progress.
/// So a wait kept in a field can be yielded again and again, by one routine or by several at once, and each yield
/// waits its full length; making one allocates nothing.
/// </para>
/// </summary>
public readonly struct Wait
{
    private readonly WaitKind _kind;
    private readonly float _seconds;
    private readonly int _frames;
    private readonly Func<bool>? _condition;

    private Wait(WaitKind kind, float seconds = 0f, int frames = 0, Func<bool>? condition = null)
    {
        _kind = kind;
        _seconds = seconds;
        _frames = frames;
        _condition = condition;
    }

    /// <summary>Scaled game seconds (stands still while paused).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledSeconds, seconds: seconds);

    /// <summary>Real seconds, running on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds: seconds);

    public static Wait Frames(int frames) => new(WaitKind.Frames, frames: frames);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Called when a routine yields this wait. <paramref name="frame"/> is the frame it began in, or -1 between frames.</summary>
    internal void Begin(Time.Clock clock, long frame, ref WaitProgress progress)
    {
        progress.StartFrame = frame;
        progress.Counted = 0;
        progress.StartTime = _kind == WaitKind.RealSeconds ? clock.RealTime : clock.Time;
    }

    /// <summary>Checked once per frame after the frame's updates; the frame the wait began in does not count.</summary>
    internal bool IsOver(Time.Clock clock, ref WaitProgress progress)
    {
        if (clock.FrameCount == progress.StartFrame) return CheckOnFirstFrame();
        return _kind switch
        {
            WaitKind.ScaledSeconds => clock.Time - progress.StartTime + 1e-6 >= _seconds,
            WaitKind.RealSeconds => clock.RealTime - progress.StartTime + 1e-6 >= _seconds,
            WaitKind.Frames => ++progress.Counted >= _frames,
            WaitKind.Until => _condition!(),
            WaitKind.While => !_condition!(),
            _ => true,
        };
    }

    private bool CheckOnFirstFrame() => _kind switch
    {
        WaitKind.ScaledSeconds or WaitKind.RealSeconds => _seconds <= 0f,
        WaitKind.Frames => _frames <= 0,
        WaitKind.Until => _condition!(),
        WaitKind.While => !_condition!(),
        _ => false,
    };

    private enum WaitKind : byte
    {
        /// <summary>The default value: the next frame, as a yielded null.</summary>
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        Frames,
        Until,
        While,
    }
}
