namespace Volta.App.Reporting;

/// <summary>Per-frame costs: update and draw times and managed allocation after the warm-up frames.</summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 60;

    private readonly List<double> _updateMs = new(1 << 16);
    private readonly List<double> _drawMs = new(1 << 16);
    private long _allocAfterWarmup;
    private long _framesAfterWarmup;
    private double _windowSeconds;
    private long _windowFrames;

    public long Frames => _updateMs.Count;

    public void AddUpdate(double ms, long allocatedBytes)
    {
        _updateMs.Add(ms);
        if (_updateMs.Count > WarmupFrames)
        {
            _allocAfterWarmup += allocatedBytes;
            _framesAfterWarmup++;
        }
    }

    public void AddDraw(double ms) => _drawMs.Add(ms);

    /// <summary>Real seconds a windowed frame took from start to start, for the frame rate.</summary>
    public void AddWindowFrame(double seconds)
    {
        _windowSeconds += seconds;
        _windowFrames++;
    }

    public (double Mean, double P99, double Max) Update => Summarise(_updateMs);
    public (double Mean, double P99, double Max) Draw => Summarise(_drawMs);
    public bool HasDraw => _drawMs.Count > 0;
    public double Fps => _windowSeconds > 0 ? _windowFrames / _windowSeconds : 0;
    public double AllocBytesPerFrame => _framesAfterWarmup > 0 ? (double)_allocAfterWarmup / _framesAfterWarmup : 0;

    private static (double, double, double) Summarise(List<double> values)
    {
        if (values.Count == 0) return (0, 0, 0);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double mean = sorted.Average();
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        return (mean, p99, sorted[^1]);
    }
}
