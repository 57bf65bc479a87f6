/*
 * Checks the summary that FrameStats gives of frame times and allocated bytes. The time test feeds
 * in a whole list and compares the result with figures worked out from that list. The allocation
 * tests feed in chosen byte counts, with update and draw recorded by separate calls.
 */
using Volta.App.Reporting;

namespace Volta.Game.Tests.App;

public class FrameStatsTests
{
    public static TheoryData<string> Shapes => new() { "steady", "spiky", "tiny", "one frame" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_fixed_summary_gives_the_mean_and_p99_of_the_whole_list(string shape)
    {
        // The fixed seed gives the same values on each run, so a failure can be repeated.
        var random = new Random(7);
        var values = shape switch
        {
            "steady" => Enumerable.Range(0, 20000).Select(_ => 0.8 + random.NextDouble() * 0.4).ToArray(),
            "spiky" => Enumerable.Range(0, 20000).Select(i => i % 97 == 0 ? 30 + random.NextDouble() * 20 : 0.5 + random.NextDouble()).ToArray(),
            "tiny" => Enumerable.Range(0, 5000).Select(_ => random.NextDouble() * 1e-3).ToArray(),
            _ => new[] { 2.5 },
        };
        var stats = new FrameStats();
        foreach (var v in values) stats.AddUpdate(v, 0);

        var sorted = values.Order().ToArray();
        // The rank is rounded up and turned into an index: 20000 values give 19800 - 1 = 19799,
        // and a single value gives 1 - 1 = 0.
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        var (mean, gotP99, max) = stats.Update;

        Assert.Equal(values.Length, stats.Frames);
        Assert.Equal(values.Average(), mean, 9);
        Assert.Equal(sorted[^1], max);
        // The p99 may be off by half a percent, while the maximum must be exact. The added 1e-4
        // matters for the tiny shape, whose values stay below 1e-3.
        Assert.InRange(gotP99, p99 * 0.995 - 1e-4, p99 * 1.005 + 1e-4);
    }

    [Fact]
    public void Allocation_is_counted_per_frame_after_the_warm_up_for_the_update_and_the_draw_apart()
    {
        var stats = new FrameStats();
        for (int frame = 1; frame <= FrameStats.WarmupFrames + 100; frame++)
        {
            bool warming = frame <= FrameStats.WarmupFrames;
            stats.AddUpdate(0.1, warming ? 1_000_000 : frame % 10 == 0 ? 500 : 0);
            stats.AddDraw(1.0, warming ? 1_000_000 : 30);
        }

        // Any 100 frames in a row hold ten multiples of 10, so the mean is 10 * 500 / 100 = 50
        // whatever the warm-up length. A single warm-up frame counted in would add thousands.
        Assert.Equal(50.0, stats.AllocBytesPerFrame, 9);
        Assert.Equal(30.0, stats.DrawAllocBytesPerFrame, 9);
    }

    [Fact]
    public void Without_a_window_there_is_no_draw_and_no_draw_allocation()
    {
        var stats = new FrameStats();
        // Each frame reports the same 8 bytes, so leaving out the warm-up does not change the
        // mean.
        for (int frame = 0; frame < 200; frame++) stats.AddUpdate(0.1, 8);

        Assert.False(stats.HasDraw);
        Assert.Equal(0.0, stats.DrawAllocBytesPerFrame);
        Assert.Equal(8.0, stats.AllocBytesPerFrame, 9);
    }
}
