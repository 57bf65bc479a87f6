namespace Volta.App.Reporting;

/// <summary>Per-frame costs: update and draw times and managed allocation after the warm-up frames, in fixed memory.</summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 60;

    private readonly CostHistogram _updateMs = new();
    private readonly CostHistogram _drawMs = new();
    private long _frames;
    private long _allocAfterWarmup;
    private long _framesAfterWarmup;
    private long _drawAllocAfterWarmup;
    private long _drawsAfterWarmup;
    private double _windowSeconds;
    private long _windowFrames;
    private TimeSpan? _cpuAtFirstWindowFrame;

    public long Frames => _frames;

    public void AddUpdate(double ms, long allocatedBytes)
    {
        _frames++;
        _updateMs.Add(ms);
        if (_frames > WarmupFrames)
        {
            _allocAfterWarmup += allocatedBytes;
            _framesAfterWarmup++;
        }
    }

    /// <summary>A frame's draw, after its update: its time and what it allocated on the game's thread.</summary>
    public void AddDraw(double ms, long allocatedBytes)
    {
        _drawMs.Add(ms);
        if (_frames > WarmupFrames)
        {
            _drawAllocAfterWarmup += allocatedBytes;
            _drawsAfterWarmup++;
        }
    }

    /// <summary>Real seconds a windowed frame took from start to start, for the frame rate.</summary>
    public void AddWindowFrame(double seconds)
    {
        _windowSeconds += seconds;
        _windowFrames++;
    }

    /// <summary>The process's processor time (every thread, the software rasterizer's too) when the timed window frames begin.</summary>
    public void MarkCpuStart(TimeSpan processorTime) => _cpuAtFirstWindowFrame ??= processorTime;

    /// <summary>
    /// Processor milliseconds the whole process spent per timed window frame, given its processor time now. On a shared
    /// machine the frame rate follows what other programs take; this follows only the game's own work.
    /// </summary>
    public double CpuMsPerFrame(TimeSpan processorTime) =>
        _cpuAtFirstWindowFrame is { } start && _windowFrames > 0 ? (processorTime - start).TotalMilliseconds / _windowFrames : 0;

    public (double Mean, double P99, double Max) Update => _updateMs.Summary();
    public (double Mean, double P99, double Max) Draw => _drawMs.Summary();
    public bool HasDraw => _drawMs.Count > 0;
    public double Fps => _windowSeconds > 0 ? _windowFrames / _windowSeconds : 0;
    /// <summary>Managed bytes a frame's update allocates, after the warm-up.</summary>
    public double AllocBytesPerFrame => _framesAfterWarmup > 0 ? (double)_allocAfterWarmup / _framesAfterWarmup : 0;

    /// <summary>Managed bytes a frame's draw allocates, after the warm-up; 0 without a window.</summary>
    public double DrawAllocBytesPerFrame => _drawsAfterWarmup > 0 ? (double)_drawAllocAfterWarmup / _drawsAfterWarmup : 0;
}
