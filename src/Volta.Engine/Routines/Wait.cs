namespace Volta.Engine.Routines;

/// <summary>
/// What a timed routine waits for before it goes on. A routine that yields <c>null</c> goes on in the next frame.
/// </summary>
public abstract class Wait
{
    private long _startFrame = -1;

    /// <summary>Scaled game seconds (stands still while paused).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Real seconds, running on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Frames(int frames) => new FramesWait(frames);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new UntilWait(condition, expected: false);

    /// <summary>Called when the routine yields this wait. <paramref name="frame"/> is the frame it began in, or -1 between frames.</summary>
    internal virtual void Begin(Time.Clock clock, long frame) => _startFrame = frame;

    /// <summary>Checked once per frame after the frame's updates; the frame the wait began in does not count.</summary>
    internal bool IsOver(Time.Clock clock)
    {
        if (clock.FrameCount == _startFrame) return CheckOnFirstFrame();
        return Advance(clock);
    }

    protected virtual bool CheckOnFirstFrame() => false;
    protected abstract bool Advance(Time.Clock clock);

    private sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        private double _start;

        internal override void Begin(Time.Clock clock, long frame)
        {
            base.Begin(clock, frame);
            _start = scaled ? clock.Time : clock.RealTime;
        }

        protected override bool CheckOnFirstFrame() => seconds <= 0f;

        protected override bool Advance(Time.Clock clock) =>
            (scaled ? clock.Time : clock.RealTime) - _start + 1e-6 >= seconds;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        private int _counted;
        protected override bool CheckOnFirstFrame() => frames <= 0;
        protected override bool Advance(Time.Clock clock) => ++_counted >= frames;
    }

    private sealed class UntilWait(Func<bool> condition, bool expected) : Wait
    {
        protected override bool CheckOnFirstFrame() => condition() == expected;
        protected override bool Advance(Time.Clock clock) => condition() == expected;
    }
}
