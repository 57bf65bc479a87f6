/*
 * Checks that the end of a run saves its results in batches, using preferences that record each
 * written key and whether a batch was open, and that the coin balance stops at the int maximum.
 * Opening the results panel saves one batch and pressing OK saves a second.
 */
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress.Results;

public class ResultsBatchTests
{
    [Fact]
    public void The_payout_saves_the_best_score_the_coins_and_the_ad_stamp_together()
    {
        var prefs = new BatchRecordingPreferences();
        var run = new ResultsScene(p => p.SetFloat(ProgressKeys.BestScore, 10f), prefs: prefs);
        // Drops the writes made by seeding and scene loading, which would otherwise fail the
        // all-in-batch check below.
        prefs.Writes.Clear();

        var results = run.ShowResults(score: 500f, coins: 40);

        Assert.Contains((ProgressKeys.BestScore, true), prefs.Writes);
        Assert.Contains((ProgressKeys.CoinGame, true), prefs.Writes);
        Assert.Contains((ProgressKeys.CountShowAdsWin, true), prefs.Writes);
        Assert.All(prefs.Writes, w => Assert.True(w.InBatch, $"{w.Key} was saved on its own"));
        Assert.Equal(1, prefs.BatchesSaved);

        prefs.Writes.Clear();
        results.PressOk();
        Assert.Equal(new[] { (ProgressKeys.Score, true), (ProgressKeys.BestScore, true) },
                     prefs.Writes.Where(w => w.Key is ProgressKeys.Score or ProgressKeys.BestScore));
        Assert.Equal(2, prefs.BatchesSaved);
    }

    [Fact]
    public void A_full_purse_stays_full_after_a_run()
    {
        // Only 7 below int.MaxValue, so adding 10 without a cap would wrap to a negative balance.
        var run = new ResultsScene(p => p.SetInt(ProgressKeys.CoinGame, 2_147_483_640));
        run.ShowResults(coins: 10);
        Assert.Equal(int.MaxValue, run.Prefs.GetInt(ProgressKeys.CoinGame));
    }
}
