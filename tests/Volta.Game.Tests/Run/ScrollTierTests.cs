/*
 * Checks the scroll speed, which is negative because the world moves down. Three rules share the
 * one velocity: the entrance starts it at about -30, a live run creeps towards -60, and a score
 * above 200 imposes a fixed tier. The tests hold the score still, by ending the run or zeroing the
 * counter's speed, so one rule shows at a time.
 */
using System.Numerics;
using Volta.Game.Run;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run;

public class ScrollTierTests
{
    /// <summary>A loaded run with the counters frozen, so one frame shows the tier step alone.</summary>
    private static RunScene FrozenRun(LoadingKind mode)
    {
        var run = new RunScene();
        // Steps once while the run is still alive, and only then sets the mode and ends it.
        run.Step();
        run.Host.Session().LoadingType = mode;
        run.Host.Run().Health = 0;
        return run;
    }

    /// <summary>
    /// Each bound belongs to the lower tier: 200 keeps the old speed and 200.01 gives -40. At 200
    /// or less nothing is written, which is why the starting -33, no tier's speed, survives. Music
    /// has one further tier, -41 above 750.
    /// </summary>
    [Theory]
    [InlineData(LoadingKind.GamePlay, 0f, -33f)]
    [InlineData(LoadingKind.GamePlay, 200f, -33f)]
    [InlineData(LoadingKind.GamePlay, 200.01f, -40f)]
    [InlineData(LoadingKind.GamePlay, 400f, -40f)]
    [InlineData(LoadingKind.GamePlay, 400.5f, -45f)]
    [InlineData(LoadingKind.GamePlay, 600.5f, -55f)]
    [InlineData(LoadingKind.GamePlay, 800.5f, -60f)]
    [InlineData(LoadingKind.Pvp, 900f, -60f)]
    [InlineData(LoadingKind.Music, 200f, -33f)]
    [InlineData(LoadingKind.Music, 200.01f, -40f)]
    [InlineData(LoadingKind.Music, 750f, -40f)]
    [InlineData(LoadingKind.Music, 750.5f, -41f)]
    [InlineData(LoadingKind.Music, 900f, -41f)]
    public void Score_sets_the_scroll_tier_even_after_the_run(LoadingKind mode, float score, float expectedY)
    {
        var run = FrozenRun(mode);
        run.Host.Run().Score = score;
        run.Host.Run().ScrollVelocity = new Vector3(0, -33, 0);
        run.Step();
        Assert.Equal(score, run.Host.Run().Score);
        Assert.Equal(new Vector3(0, expectedY, 0), run.Host.Run().ScrollVelocity);
    }

    [Fact]
    public void Above_200_the_tier_replaces_any_other_speed_within_a_frame()
    {
        var run = FrozenRun(LoadingKind.GamePlay);
        run.Host.Run().Score = 500f;
        // Even a scroll running the wrong way is overwritten: 500 lies in the 400 to 600 tier, so
        // -45.
        run.Host.Run().ScrollVelocity = new Vector3(0, 20, 0);
        run.Step();
        Assert.Equal(new Vector3(0, -45, 0), run.Host.Run().ScrollVelocity);
    }

    /// <summary>
    /// 60 frames of 1/1200 add up to 0.05. From -59.99 the limit is reached after about 12 frames
    /// and then holds, and a speed already past it, -61, is not pulled back.
    /// </summary>
    [Theory]
    [InlineData(-30f, -30.05f)]
    [InlineData(-59.99f, -60f)]
    [InlineData(-60f, -60f)]
    [InlineData(-61f, -61f)]
    public void A_live_run_creeps_faster_by_a_twentieth_per_second_until_minus_60(float startY, float afterOneSecond)
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        // Far below 200, so no tier can overwrite the creep.
        run.Host.Run().Score = -1000f;
        run.Host.FindObjectOfType<ScoreDisplay>()!.IncrementSpeed = 0f;
        run.Host.Run().ScrollVelocity = new Vector3(0, startY, 0);
        run.Step(60);
        // One frame's step (1/1200) is the most it can pass -60 by.
        Assert.Equal(afterOneSecond, run.Host.Run().ScrollVelocity.Y, 0.001f);
    }

    [Fact]
    public void Scroll_stands_near_still_until_the_entrance_starts_it()
    {
        var run = new RunScene();
        run.Step(60);
        Assert.Equal(0f, run.Host.Run().ScrollVelocity.X);
        // Only the creep has acted so far, at most 0.05 in the first second; the entrance sets the
        // real speed within the next two frames.
        Assert.InRange(run.Host.Run().ScrollVelocity.Y, -0.05f, -0.045f);
        run.Step(2);
        Assert.InRange(run.Host.Run().ScrollVelocity.Y, -30.01f, -30f);
    }
}
