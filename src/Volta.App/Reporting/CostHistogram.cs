namespace Volta.App.Reporting;

/// <summary>
/// A fixed-size summary of frame costs in milliseconds: exact count, mean and maximum, and a p99 read from
/// logarithmic bins 0.5 % wide, so a ten-hour run takes no more memory than a ten-second one.
/// </summary>
public sealed class CostHistogram
{
    private const double Smallest = 1e-4; // 0.1 µs; anything below counts in the first bin
    private const double Largest = 1e6;   // 1000 s; anything above counts in the last bin
    private static readonly double Step = Math.Log(1.005);
    private static readonly int BinCount = (int)Math.Ceiling(Math.Log(Largest / Smallest) / Step) + 1;

    private readonly long[] _bins = new long[BinCount];
    private long _count;
    private double _sum;
    private double _max;

    public long Count => _count;

    public void Add(double ms)
    {
        if (double.IsNaN(ms)) return;
        _count++;
        _sum += ms;
        if (_count == 1 || ms > _max) _max = ms;
        _bins[Bin(ms)]++;
    }

    public (double Mean, double P99, double Max) Summary()
    {
        if (_count == 0) return (0, 0, 0);
        // The same rank as the 99th value of the sorted list: ceil(0.99 n).
        long rank = Math.Max(1, (long)Math.Ceiling(_count * 0.99));
        long seen = 0;
        for (int i = 0; i < _bins.Length; i++)
        {
            seen += _bins[i];
            if (seen >= rank) return (_sum / _count, Math.Min(UpperEdge(i), _max), _max);
        }
        return (_sum / _count, _max, _max);
    }

    private static int Bin(double ms)
    {
        if (ms <= Smallest) return 0;
        int bin = (int)Math.Ceiling(Math.Log(ms / Smallest) / Step);
        return Math.Min(bin, BinCount - 1);
    }

    private static double UpperEdge(int bin) => Smallest * Math.Exp(bin * Step);
}
