using System.Diagnostics;

namespace Volta.Engine.Time;

/// <summary>Tells the host how much real time the next frame covers.</summary>
public interface ITimeSource
{
    double NextFrameSeconds();
}

/// <summary>Every frame advances by the same amount: deterministic runs and tests.</summary>
public sealed class FixedStepTimeSource : ITimeSource
{
    public FixedStepTimeSource(double step) => Step = step;
    public double Step { get; }
    public double NextFrameSeconds() => Step;
}

/// <summary>Measures the real time between frames.</summary>
public sealed class StopwatchTimeSource : ITimeSource
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    public double NextFrameSeconds()
    {
        double now = _watch.Elapsed.TotalSeconds;
        double dt = now - _last;
        _last = now;
        return dt;
    }
}
