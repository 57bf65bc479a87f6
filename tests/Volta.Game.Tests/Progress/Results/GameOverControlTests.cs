/*
 * Tests the results panel that ends a run: the coins and scores it shows, what it saves, the ad
 * that doubles the coins, and where OK leads. Each test builds a ResultsScene, with prepared
 * preferences or host settings where needed, calls ShowResults with the run's figures, and then
 * reads the panel's texts and the stored values. Coins and a new best score are saved as soon as
 * the panel opens, while OK rounds the scores and leaves the scene. The reward can be given by a
 * direct call or through the button and a CountingAds.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Results;

public class GameOverControlTests
{
    /// <summary>
    /// Not zero, so the tests can tell a payment added to the balance from one that overwrites it.
    /// </summary>
    private const int StartBalance = 100;

    private static void Balance(IPreferences prefs) => prefs.SetInt(ProgressKeys.CoinGame, StartBalance);

    /// <summary>
    /// The bonus is coins times percent over 100, rounded with halves going to the even number, and
    /// the total is coins plus bonus. For 50 coins at 5 percent: 2.5 becomes 2, the total is 52 and
    /// the balance ends at 152.
    /// </summary>
    [Theory]
    [InlineData(37, 3f, 1, 38)]   // 1.11 rounds down
    [InlineData(50, 5f, 2, 52)]   // 2.5 goes to the even 2
    [InlineData(70, 5f, 4, 74)]   // 3.5 goes to the even 4
    [InlineData(30, 5f, 2, 32)]   // 1.5 goes to the even 2
    [InlineData(0, 12.5f, 0, 0)]
    [InlineData(80, 0f, 0, 80)]
    public void The_run_pays_its_coins_with_the_bonus_at_once(int coins, float percent, int bonus, int total)
    {
        var run = new ResultsScene(Balance);
        run.ShowResults(coins: coins, coinBonusPercent: percent);

        Assert.Equal(coins.ToString(), run.TextOf("Coins_Txt"));
        Assert.Equal(bonus.ToString(), run.TextOf("Bonus_Txt"));
        Assert.Equal(total.ToString(), run.TextOf("TotalCoins_Txt"));
        // OK has not been pressed, so the payment does not depend on how the player leaves the
        // panel.
        Assert.Equal(StartBalance + total, run.Prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void The_panel_shows_rounded_figures_and_the_distance_in_metres()
    {
        // The stored best is below the run's 234.6, so the best score shown must be the new one.
        var run = new ResultsScene(p => p.SetFloat(ProgressKeys.BestScore, 100f));
        run.ShowResults(score: 234.6f, distance: 152.5f);

        Assert.Equal("235", run.TextOf("ResultsScore_Txt"));
        Assert.Equal("235", run.TextOf("BestScore_Txt"));
        // 152.5 shows as 152, which agrees with halves going to the even number.
        Assert.Equal("152 m", run.TextOf("ResultsDistance_Txt"));
    }

    [Fact]
    public void A_new_best_is_kept_unrounded_until_OK_rounds_both_scores()
    {
        var run = new ResultsScene(p => p.SetFloat(ProgressKeys.BestScore, 100f));
        var results = run.ShowResults(score: 234.6f);

        Assert.Equal(234.6f, run.Prefs.GetFloat(ProgressKeys.BestScore));
        // Score is still at its default here; unlike the best score, it is written only by OK.
        Assert.Equal(0f, run.Prefs.GetFloat(ProgressKeys.Score));

        results.PressOk();
        // Both values go from 234.6 to 235 in storage, not just on the panel.
        Assert.Equal(235f, run.Prefs.GetFloat(ProgressKeys.BestScore));
        Assert.Equal(235f, run.Prefs.GetFloat(ProgressKeys.Score));
    }

    [Fact]
    public void A_lower_score_leaves_the_best_alone()
    {
        var run = new ResultsScene(p => p.SetFloat(ProgressKeys.BestScore, 500.4f));
        var results = run.ShowResults(score: 20.5f);

        Assert.Equal("500", run.TextOf("BestScore_Txt"));
        Assert.Equal(500.4f, run.Prefs.GetFloat(ProgressKeys.BestScore));
        results.PressOk();
        // OK rounds the stored best even when this run did not beat it: 500.4 becomes 500.
        Assert.Equal(500f, run.Prefs.GetFloat(ProgressKeys.BestScore));
        // 20.5 goes to the even 20.
        Assert.Equal(20f, run.Prefs.GetFloat(ProgressKeys.Score));
    }

    [Fact]
    public void The_doubling_reward_pays_the_total_once_more_and_only_once()
    {
        // 37 coins plus a bonus of 1 make 38, already paid by ShowResults. The reward adds another
        // 38, so the total reads 76 and the balance 176.
        var run = new ResultsScene(Balance);
        var results = run.ShowResults(coins: 37, coinBonusPercent: 3f);
        // The session must point at the panel now open, since code outside the panel can reach it
        // only by such a link.
        Assert.Same(results, run.Host.Session().OpenResults);

        results.RewardX2CoinVideoAds();
        Assert.Equal("76", run.TextOf("TotalCoins_Txt"));
        Assert.Equal(StartBalance + 76, run.Prefs.GetInt(ProgressKeys.CoinGame));
        // The button is hidden by now, so the lookup has to include inactive objects.
        Assert.False(run.Host.FindIncludingInactive(ResultsPanelBuilder.DoubleButtonName)!.ActiveSelf);

        // A repeated reward must change nothing: the balance stays at 176, not 214.
        results.RewardX2CoinVideoAds();
        Assert.Equal(StartBalance + 76, run.Prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void The_double_coins_button_asks_the_ad_controller_for_a_coin_video()
    {
        var ads = new CountingAds { EarnAtOnce = true };
        // The ads are put into the session before the scene loads, and they get the host so that
        // they can hand out the reward at once.
        var run = new ResultsScene(Balance, host => { ads.Host = host; host.Session().Ads = ads; });
        run.ShowResults(coins: 50, coinBonusPercent: 5f);

        Assert.True(run.Click(ResultsPanelBuilder.DoubleButtonName));
        Assert.Equal(1, ads.RewardedVideos);
        Assert.Equal(RewardedVideoKind.DoubleCoins, ads.CurrentRewardedVideo);
        // 50 coins and a bonus of 2 give 52, and the earned video pays 52 again, hence 104.
        Assert.Equal(StartBalance + 104, run.Prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void A_video_not_earned_pays_nothing_and_keeps_the_button()
    {
        // EarnAtOnce is not set, so the video is asked for but brings no reward.
        var ads = new CountingAds();
        var run = new ResultsScene(Balance, host => host.Session().Ads = ads);
        run.ShowResults(coins: 50, coinBonusPercent: 5f);

        run.Click(ResultsPanelBuilder.DoubleButtonName);
        Assert.Equal(StartBalance + 52, run.Prefs.GetInt(ProgressKeys.CoinGame));
        Assert.True(run.Host.Find(ResultsPanelBuilder.DoubleButtonName)!.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_controller_the_double_coins_offer_cannot_be_taken()
    {
        // The session gets no ad controller, so the click below must report that the button could
        // not be pressed.
        var run = new ResultsScene(Balance);
        run.ShowResults(coins: 50, coinBonusPercent: 5f);

        Assert.False(run.Click(ResultsPanelBuilder.DoubleButtonName));
        Assert.Equal(StartBalance + 52, run.Prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void OK_hides_the_banner_and_opens_the_hub_on_its_power_up_panel()
    {
        var ads = new CountingAds();
        var run = new ResultsScene(beforeLoad: host => host.Session().Ads = ads);
        run.ShowResults(score: 12f);

        Assert.True(run.Click(ResultsPanelBuilder.OkButtonName));
        // The scene change asked for by OK is complete only after a frame.
        run.Step();
        Assert.Equal(1, ads.HiddenBanners);
        Assert.Equal(MainMenuPanel.PowerUp, run.Host.Session().HubOpeningPanel);
        Assert.Equal(SceneNames.ChooseCharacter, run.Host.Scenes.Active?.Name);
    }

    [Fact]
    public void Without_the_hub_in_the_build_OK_starts_a_new_run_instead_of_stranding_the_player()
    {
        // Leaves the hub scene out of the build, so that OK has nowhere to go.
        var run = new ResultsScene(leaveOut: [SceneNames.ChooseCharacter]);
        var oldHero = run.Hero;
        run.ShowResults(score: 12f);

        run.Click(ResultsPanelBuilder.OkButtonName);
        run.Step(2);
        Assert.Equal(SceneNames.GamePlay, run.Host.Scenes.Active?.Name);
        // The scene name alone would also match the finished run; a different hero object shows
        // that the scene was loaded afresh.
        Assert.NotSame(oldHero, run.Hero);
        Assert.Equal(1, run.Host.Run().Health);
        Assert.False(run.Host.FindIncludingInactive(ResultsPanelBuilder.PanelName)!.ActiveSelf);
        // The fallback must not be silent: the log names the missing scene.
        Assert.Contains(run.LogLines.Lines, l => l.Contains("'ChooseCharacter'") && l.Contains("missing"));
    }
}
