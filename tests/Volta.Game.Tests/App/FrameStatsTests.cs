using Volta.App.Reporting;

namespace Volta.Game.Tests.App;

public class FrameStatsTests
{
    public static TheoryData<string> Shapes => new() { "steady", "spiky", "tiny", "one frame" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_fixed_summary_gives_the_mean_and_p99_of_the_whole_list(string shape)
    {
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
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        var (mean, gotP99, max) = stats.Update;

        Assert.Equal(values.Length, stats.Frames);
        Assert.Equal(values.Average(), mean, 9);
        Assert.Equal(sorted[^1], max);
        Assert.InRange(gotP99, p99 * 0.995 - 1e-4, p99 * 1.005 + 1e-4);
    }
}
