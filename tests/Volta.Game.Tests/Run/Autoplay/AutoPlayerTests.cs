/*
 * Lets the self-player play headless runs through BotRun and checks how long it lasts, what it
 * meets and what it may see. The seed fixes each run, and the figures written to the output help
 * when a seed fails.
 */
using Volta.Game.Shared;
using Xunit.Abstractions;

namespace Volta.Game.Tests.Run.Autoplay;

public class AutoPlayerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void With_a_human_reaction_time_it_lives_a_minute_meets_the_boss_and_takes_a_form(long seed)
    {
        // Two seconds over the asserted minute, as Survived stops growing once the run is no
        // longer live.
        var run = new BotRun(seed).Play(62);

        output.WriteLine($"seed {seed}: {run.Survived:0.0} s, {run.HeartsLost} hearts lost, {run.Bot.Taps} taps, boss {run.MetBoss}, form {run.TookForm}");
        Assert.True(run.Survived >= 60, $"the run ended after {run.Survived:0.0} s");
        Assert.True(run.MetBoss, "no boss came");
        Assert.True(run.TookForm, "no form was taken");
    }

    [Fact]
    public void It_sees_nothing_it_could_not_see_on_screen_and_never_taps_during_the_entrance()
    {
        var run = new BotRun(1);
        // The cap of 50 frames, under a second, ends the loop even if the entrance does not.
        for (int i = 0; i < 50 && !run.Host.Run().IsEntranceOver; i++)
        {
            run.Host.Step(BotRun.Frame);
            Assert.Empty(run.Bot.Seen);
        }
        Assert.Equal(0, run.Bot.Taps);
    }
}
