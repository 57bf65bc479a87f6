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

    private float _timeScale = 1f;
    private float _frameDelta;
    private double _fixedAccumulator;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame (the physics step inside one).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    public double SceneLoadTime { get; private set; }
    public float TimeSinceSceneLoad => (float)(Time - SceneLoadTime);

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double realSeconds)
    {
        float real = (float)Math.Clamp(realSeconds, 0.0, MaximumDeltaTime);
        UnscaledDeltaTime = real;
        _frameDelta = real * _timeScale;
        Time += _frameDelta;
        RealTime += real;
        _fixedAccumulator += _frameDelta;
    }

    /// <summary>Takes one due physics step, if any.</summary>
    internal bool TryTakeFixedStep()
    {
        if (_fixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }

    internal void EndFrame() => FrameCount++;

    internal void MarkSceneLoaded() => SceneLoadTime = Time;
}
