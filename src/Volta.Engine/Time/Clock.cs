namespace Volta.Engine.Time;

/// <summary>
/// The game clock. Each frame the host hands it the real time that passed; the clock caps it, scales it by
/// <see cref="TimeScale"/> and counts the physics steps due. During a physics step <see cref="DeltaTime"/> is the step.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame never counts more than this much time, so a stall does not cause a burst of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>
    /// Length of one game tick in scaled seconds. Movers that step a fixed amount step once per tick, so they cover the
    /// same ground in the same game time at any frame rate and stand still while paused.
    /// </summary>
    public const float TickSeconds = 1f / 60f;

    private float _timeScale = 1f;
    private float _frameDelta;
    private double _fixedAccumulator;
    // Half a tick in hand from the start: frame times that jitter around one tick then give one tick a frame, not 0 or 2.
    private double _tickAccumulator = TickSeconds * 0.5;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// Scaled time stands still while set, as it does for an app sent to the background, and <see cref="TimeScale"/>
    /// keeps its value, so whatever set the scale (a pause, a form) finds it unchanged afterwards. Real time goes on.
    /// </summary>
    public bool IsSuspended { get; set; }

    /// <summary>Scaled seconds of this frame (the physics step or the tick inside one).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : InTick ? TickSeconds : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    public double SceneLoadTime { get; private set; }
    public float TimeSinceSceneLoad => (float)(Time - SceneLoadTime);

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>True during a game tick's pass.</summary>
    public bool InTick { get; internal set; }

    /// <summary>How many game ticks this frame ran (0 while paused).</summary>
    public int TicksThisFrame { get; private set; }

    internal void BeginFrame(double realSeconds)
    {
        float real = (float)Math.Clamp(realSeconds, 0.0, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        _frameDelta = IsSuspended ? 0f : real * _timeScale;
        Time += _frameDelta;
        RealTime += real;
        _fixedAccumulator += _frameDelta;
        _tickAccumulator += _frameDelta;
        TicksThisFrame = 0;
    }

    /// <summary>Takes one due physics step, if any.</summary>
    internal bool TryTakeFixedStep()
    {
        if (_fixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }

    /// <summary>Takes one due game tick, if any. The frame's cap on counted time caps the ticks too.</summary>
    internal bool TryTakeTick()
    {
        if (_tickAccumulator + 1e-7 < TickSeconds) return false;
        _tickAccumulator -= TickSeconds;
        TicksThisFrame++;
        return true;
    }

    internal void EndFrame() => FrameCount++;

    internal void MarkSceneLoaded() => SceneLoadTime = Time;
}
