/*
 * Checks that saved choices outside the allowed range are pulled to the nearest valid one. Whole
 * runs are started from such choices and their score and coin bonuses compared with those of a
 * valid choice; the clamp is also called directly to check its log line.
 */
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run;

public class StoredChoiceTests
{
    private static (float Score, float Coin) Bonuses(int hero, int level, int pet)
    {
        // Stored before the scene loads, since the run takes its bonuses from the saved choices.
        var run = new RunScene(p =>
        {
            p.SetInt(ProgressKeys.IndexSelectedCharacter, hero);
            // The level is saved under the hero the roster has nearest to the stored choice.
            p.SetInt(ProgressKeys.CurrentLevelCharacter(Math.Clamp(hero, 0, ProgressKeys.HeroCount - 1)), level);
            p.SetInt(ProgressKeys.IndexSelectedPet, pet);
        });
        run.Step();
        return (run.Host.Run().ScoreBonusPercent, run.Host.Run().CoinBonusPercent);
    }

    /// <summary>
    /// Heroes and pets clamp to 0 to 4 and levels to 1 to 60: hero 9 pays as 4, level 500 as 60,
    /// level 0 as 1, pet 7 as 4.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0, 4, 1, 0)]
    [InlineData(-3, 1, 0, 0, 1, 0)]
    [InlineData(0, 500, 0, 0, 60, 0)]
    [InlineData(4, 0, 0, 4, 1, 0)]
    [InlineData(2, 3, 7, 2, 3, 4)]
    [InlineData(2, 3, -1, 2, 3, 0)]
    public void A_stored_choice_past_the_roster_pays_what_the_nearest_real_one_pays(
        int hero, int level, int pet, int realHero, int realLevel, int realPet)
    {
        Assert.Equal(Bonuses(realHero, realLevel, realPet), Bonuses(hero, level, pet));
    }

    [Fact]
    public void A_clamped_choice_says_so_in_the_log_and_a_valid_one_says_nothing()
    {
        var log = new Volta.Engine.Logging.Log();
        var lines = new Volta.Engine.Logging.MemoryLogSink();
        log.Attach(lines);

        Assert.Equal(4, Volta.Game.Run.StoredChoice.Clamp(9, 0, ProgressKeys.HeroCount - 1, "hero", log));
        Assert.Equal(2, Volta.Game.Run.StoredChoice.Clamp(2, 0, ProgressKeys.HeroCount - 1, "hero", log));

        // Assert.Single also proves that the valid 2 logged nothing.
        Assert.Equal("The saved hero 9 is outside 0 to 4; 4 is used.", Assert.Single(lines.Lines));
    }
}
