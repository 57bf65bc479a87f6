namespace Volta.Engine.Random;

/// <summary>
/// The game's one source of chance. Every draw says whether its upper end can come out.
/// </summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    int NextIntExclusive(int min, int maxExclusive);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="maxInclusive"/>, both ends included.</summary>
    int NextIntInclusive(int min, int maxInclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="maxInclusive"/>, both ends possible.</summary>
    float NextFloatInclusive(float min, float maxInclusive);

    /// <summary>A real number in [0, 1).</summary>
    double NextDouble();
}

/// <summary>SplitMix64: small, fast and the same sequence for a seed on every platform and runtime version.</summary>
public sealed class SeededRandom : IRandomSource
{
    private ulong _state;

    public SeededRandom(long seed) => _state = unchecked((ulong)seed) ^ 0x9E3779B97F4A7C15UL;

    public static SeededRandom FromEntropy() => new(Environment.TickCount64 ^ Guid.NewGuid().GetHashCode());

    private ulong Next()
    {
        ulong z = unchecked(_state += 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }

    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    public int NextIntExclusive(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(Next() % span));
    }

    public int NextIntInclusive(int min, int maxInclusive)
    {
        if (maxInclusive < min) return min;
        ulong span = (ulong)((long)maxInclusive - min + 1);
        return (int)(min + (long)(Next() % span));
    }

    public float NextFloatInclusive(float min, float maxInclusive)
    {
        if (maxInclusive <= min) return min;
        // 2^24 + 1 evenly spaced values, both ends included.
        double t = (Next() % ((1UL << 24) + 1)) / (double)(1UL << 24);
        return (float)(min + (maxInclusive - min) * t);
    }
}
