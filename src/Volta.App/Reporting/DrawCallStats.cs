namespace Volta.App.Reporting;

/// <summary>Draw calls per windowed frame, for the report.</summary>
public sealed class DrawCallStats
{
    private long _total;

    public long Frames { get; private set; }
    public int Max { get; private set; }
    public double Mean => Frames > 0 ? (double)_total / Frames : 0;

    public void Add(int calls)
    {
        _total += calls;
        Frames++;
        Max = Math.Max(Max, calls);
    }
}
