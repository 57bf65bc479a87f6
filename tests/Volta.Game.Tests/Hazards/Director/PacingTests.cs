/*
 * Checks how the director's spawn gap depends on the distance and on whether a pattern entry has
 * come. CountEnemy leaving zero marks that point, and RepeatTime is read one frame after the
 * distance changes.
 */
using Volta.Game.Shared;
using Volta.Game.Run;

namespace Volta.Game.Tests.Hazards.Director;

public class PacingTests
{
    /// <summary>
    /// The rows sit on both sides of each threshold: 149.99 m keeps 1.5 s, while 150 m already
    /// takes 1.0 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(149.99f, 1.5f)]
    [InlineData(150f, 1.0f)]
    [InlineData(299.9f, 1.0f)]
    [InlineData(300f, 0.9f)]
    [InlineData(499.9f, 0.9f)]
    [InlineData(500f, 0.8f)]
    [InlineData(749.9f, 0.8f)]
    [InlineData(750f, 0.7f)]
    [InlineData(999.9f, 0.7f)]
    [InlineData(1000f, 0.6f)]
    [InlineData(25000f, 0.6f)]
    public void Once_entries_come_the_gap_follows_the_distance(float distance, float expected)
    {
        var run = new DirectorRun();
        run.StepWhile(() => run.Director.CountEnemy == 0, limit: 400);
        run.Host.Run().Distance = distance;
        run.Step();
        Assert.Equal(expected, run.Director.RepeatTime);
    }

    [Fact]
    public void Before_the_first_entry_the_scene_gap_holds_whatever_the_distance()
    {
        var run = new DirectorRun();
        run.Step();
        run.Host.Run().Distance = 1200f;
        // Stops just short of the first entry, due at 2.5 s.
        run.StepUntil(2.4);
        Assert.Equal(2.5f, run.Director.RepeatTime);
    }
}
