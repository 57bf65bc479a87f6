/*
 * Checks that SeededRandom repeats its sequence for a given seed and keeps to the ends of its
 * ranges, by drawing many values from fixed seeds so that each run is the same.
 */
using Volta.Engine.Random;

namespace Volta.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Same_seed_same_sequence()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextIntInclusive(0, 1000), b.NextIntInclusive(0, 1000));
    }

    [Fact]
    public void Inclusive_and_exclusive_ends_are_honoured()
    {
        var r = new SeededRandom(7);
        var inclusive = new HashSet<int>();
        var exclusive = new HashSet<int>();
        // With two or three possible values, 2000 draws make it practically certain that each
        // reachable one turns up, so the sets show exactly which ends are included.
        for (int i = 0; i < 2000; i++)
        {
            inclusive.Add(r.NextIntInclusive(1, 3));
            exclusive.Add(r.NextIntExclusive(1, 3));
        }
        Assert.Equal(new[] { 1, 2, 3 }, inclusive.OrderBy(x => x));
        Assert.Equal(new[] { 1, 2 }, exclusive.OrderBy(x => x));
    }

    [Fact]
    public void Real_draws_stay_inside_both_ends()
    {
        var r = new SeededRandom(9);
        for (int i = 0; i < 10000; i++)
        {
            float f = r.NextFloatInclusive(-2f, 2f);
            Assert.InRange(f, -2f, 2f);
        }
        // An empty exclusive range gives back its lower end instead of throwing.
        Assert.Equal(5, r.NextIntExclusive(5, 5));
        Assert.Equal(3f, r.NextFloatInclusive(3f, 3f));
    }
}
