using Volta.Game.Hazards.Director;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.EndOfRun;

/// <summary>
/// While the world stands on the last heart's fall and the offer, the director goes on laying coin rows that do not
/// age; the trees kept for coins must cover them, or every coin of those seconds is built fresh in the middle of play.
/// </summary>
public class StandingWorldCoinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_untapped_run_that_offers_a_revive_lays_every_coin_from_the_kept_trees_until_its_results(int seed)
    {
        // A revive in store keeps the offer up, and the world standing, for its whole countdown.
        var run = new RunScene(prefs => prefs.SetInt(ProgressKeys.NumberRevive, 1), seed: seed);
        var coin = run.Host.FindObjectOfType<SpawnDirector>()!.Coin!;
        int fewestKept = int.MaxValue;
        bool stood = false, offered = false;
        for (int frame = 0; frame < 60 * 40 && run.Host.Session().OpenResults is null; frame++)
        {
            run.Step();
            fewestKept = Math.Min(fewestKept, run.Host.PooledCount(coin));
            stood |= run.Hero.NumberHeartPlayer < 1;
            offered |= run.Hero.IsOfferOpen;
        }

        Assert.True(stood, "the hero lost every heart");
        Assert.True(offered, "the revive was offered");
        Assert.NotNull(run.Host.Session().OpenResults);
        Assert.True(fewestKept > 0, $"the kept coin trees ran out (fewest kept: {fewestKept})");
    }
}
