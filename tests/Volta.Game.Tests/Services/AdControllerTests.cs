/*
 * Follows AdController through the life of each kind of ad inside the gameplay scene: loading,
 * showing, rewarding, closing and loading again. AdScene joins the run with the ad service and the
 * log, and WaitForLoads brings the ads in before most tests act. Full-screen ads suspend the
 * host's clock, which is separate from the pause's time scale. Timing is set around the service's
 * own LoadSeconds and RewardSeconds, so the tests follow those values when they change.
 */
using Volta.Game.Progress;
using Volta.Game.Progress.Results;
using Volta.Game.Services;
using Volta.Game.Services.Ads;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Services;

public class AdControllerTests
{
    [Fact]
    public void An_interstitial_stops_the_game_clock_while_up_and_the_next_one_loads_once_it_is_closed()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        var first = scene.Ads.Interstitial!;

        scene.Ads.ShowInterstitial();
        scene.Scene.Step();
        // The time is taken with the ad already up, so a further second of frames must leave it
        // exactly the same.
        double frozenAt = scene.Scene.Host.Clock.Time;
        scene.Scene.StepSeconds(1.0);

        Assert.NotNull(scene.Overlay(AdKind.Interstitial));
        Assert.Equal(frozenAt, scene.Scene.Host.Clock.Time);
        Assert.False(first.IsReady);

        scene.Close(AdKind.Interstitial);
        scene.Scene.StepSeconds(0.5);
        Assert.Null(scene.Overlay(AdKind.Interstitial));
        Assert.True(scene.Scene.Host.Clock.Time > frozenAt);
        Assert.Contains(AdController.InterstitialClosed, scene.Log);

        // The next load starts at the close, so a full load time on top of the half second already
        // stepped is enough for it. The new ad must be another object, as a shown one is used up.
        scene.Scene.StepSeconds(HouseAdService.LoadSeconds(AdKind.Interstitial));
        Assert.True(scene.Ads.Interstitial is { IsReady: true } next && !ReferenceEquals(next, first));
    }

    [Theory]
    [InlineData(false)] // asked for before the first loads are done
    [InlineData(true)] // the settings switch every load off
    public void With_no_ad_loaded_the_placements_log_show_nothing_and_pay_nothing(bool failLoads)
    {
        var scene = new AdScene(failLoads);
        if (failLoads) scene.WaitForLoads();
        var results = scene.Scene.ShowResults(coins: 10);
        // The run's own 10 coins are paid when the results open, so the balance is read after that
        // and any later rise could come only from an ad.
        int coinsAfterPayout = scene.Scene.Prefs.ReadInt(ProgressKeys.CoinGame);

        scene.Ads.ShowInterstitial();
        results.PressX2Coin();
        scene.Ads.ShowAppOpenAd();
        // With the loads failing there is time to wait for a late effect. In the other case the
        // wait is kept to 0.1 s, so that the ads still loading do not arrive.
        scene.Scene.StepSeconds(failLoads ? 6.0 : 0.1);

        Assert.Contains(AdController.InterstitialNotReady, scene.Log);
        Assert.Contains(AdController.RewardedNotReady, scene.Log);
        // The press records which reward was asked for even though no video could be shown.
        Assert.Equal(RewardedVideoKind.DoubleCoins, scene.Ads.CurrentRewardedVideo);
        Assert.Equal(coinsAfterPayout, scene.Scene.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.DoesNotContain(scene.Scene.Host.Objects, o => o.Name.StartsWith("HouseAd_", StringComparison.Ordinal));
        Assert.False(scene.Scene.Host.Clock.IsSuspended);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 10)]
    public void The_double_coins_video_pays_the_run_again_only_when_watched_to_the_end(bool watched, int coinsPaid)
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        var results = scene.Scene.ShowResults(coins: 10);
        scene.Close(AdKind.Interstitial); // the first results screen ever opens with one
        scene.Scene.Click(Volta.Game.Scenes.GamePlay.ResultsPanelBuilder.DoubleButtonName);
        // The two waits stop on either side of the moment the reward is earned: half a second
        // after it, or one second before.
        scene.Scene.StepSeconds(watched ? HouseAdService.RewardSeconds + 0.5 : HouseAdService.RewardSeconds - 1.0);
        scene.Close(AdKind.RewardedVideo);

        // The 20 is the run's 10 plus 10 again for the video; closed early, only the run's 10
        // remain. The button goes away only once the video has paid.
        Assert.Equal(coinsPaid, scene.Scene.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(!watched, results.DoubleCoinsButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_revive_video_brings_the_hero_back_at_the_offer_only_when_watched_to_the_end(bool watched, int hearts)
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        var hero = scene.Scene.Hero;
        // Zero hearts followed by StartLastHeart opens the revive offer, whose video button is
        // then clicked one frame later.
        hero.NumberHeartPlayer = 0;
        hero.StartLastHeart();
        scene.Scene.Step();
        Assert.True(scene.Scene.Click("ReviveAd_Btn"));

        // The offer is read while the video is still up. Watched to the end, it has already
        // closed, so the reward acts when earned and does not wait for the video to be closed.
        scene.Scene.StepSeconds(watched ? HouseAdService.RewardSeconds + 0.5 : HouseAdService.RewardSeconds - 1.0);
        // The offer's own three seconds stood still behind the video.
        Assert.True(watched ? !hero.IsOfferOpen : hero.IsOfferOpen);
        scene.Close(AdKind.RewardedVideo);

        Assert.Equal(hearts, hero.NumberHeartPlayer);
        // Closed early, the screen stays as it was: the offer is still up and runs out as usual.
        Assert.Equal(!watched, hero.IsOfferOpen);
        // Runs past the offer's time limit. An offer left open has lapsed by then and ended the
        // run, while a revived hero is still in a live one.
        scene.Scene.StepSeconds(hero.TimeMaxShowSkillButton + 0.5);
        Assert.Equal(watched, scene.Scene.Host.Run().IsLive);
    }

    [Theory]
    [InlineData(RewardedVideoKind.Revive)]
    [InlineData(RewardedVideoKind.None)]
    [InlineData(RewardedVideoKind.DoubleCoins)] // no results panel is open
    public void An_earned_reward_with_nothing_to_pay_changes_nothing(RewardedVideoKind kind)
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        var host = scene.Scene.Host;
        // Without a player there is no hero to revive, and the reward must cope with the search
        // finding none.
        host.DestroyImmediate(host.FindWithTag(Tags.Player));
        scene.Ads.CurrentRewardedVideo = kind;
        int coins = scene.Scene.Prefs.ReadInt(ProgressKeys.CoinGame);

        scene.Ads.ShowRewardedAd();
        scene.Scene.StepSeconds(HouseAdService.RewardSeconds + 0.5);
        scene.Close(AdKind.RewardedVideo);

        Assert.Null(host.FindWithTag(Tags.Player));
        Assert.Equal(coins, scene.Scene.Prefs.ReadInt(ProgressKeys.CoinGame));
        // The kind is still the one set above, so paying out does not reset it.
        Assert.Equal(kind, scene.Ads.CurrentRewardedVideo);
    }

    [Fact]
    public void Pausing_shows_an_interstitial_and_closing_it_leaves_the_run_paused()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        Assert.True(scene.Scene.Click("Pause_Btn"));
        scene.Scene.Step();
        Assert.NotNull(scene.Overlay(AdKind.Interstitial));

        scene.Close(AdKind.Interstitial);

        // The pause sets the time scale to 0 and the ad suspends the clock on top of that. Closing
        // the ad lifts only its own suspension.
        Assert.Equal(0f, scene.Scene.Host.Clock.TimeScale);
        Assert.True(scene.Scene.PausePanel.ActiveSelf);
    }

    [Fact]
    public void The_first_results_screen_shows_the_banner_and_an_interstitial_and_ok_hides_the_banner()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        var results = scene.Scene.ShowResults(coins: 3);
        Assert.NotNull(scene.Overlay(AdKind.Banner));
        Assert.NotNull(scene.Overlay(AdKind.Interstitial));

        // The interstitial lies over the results, so it is closed first; the banner stays until OK
        // is pressed.
        scene.Close(AdKind.Interstitial);
        results.PressOk();
        Assert.False(scene.Ads.IsBannerVisible);
        Assert.Null(scene.Overlay(AdKind.Banner));
    }

    [Fact]
    public void Escape_closes_a_full_screen_ad_before_it_reaches_the_run()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        scene.Ads.ShowInterstitial();
        scene.Scene.Step(2);

        // Escape would also pause the run, so the pause panel staying hidden shows that the ad
        // used up the key press.
        scene.Scene.Input.Press(Volta.Engine.Input.Key.Escape);
        scene.Scene.Step(2);

        Assert.Null(scene.Overlay(AdKind.Interstitial));
        Assert.False(scene.Scene.PausePanel.ActiveSelf);
    }

    [Fact]
    public void A_banner_asked_for_while_loading_shows_once_loaded_and_never_stops_the_clock()
    {
        var scene = new AdScene();
        // The request is made before any banner exists and is not repeated, so the controller has
        // to remember it until the load is done.
        scene.Ads.ShowBanner();
        Assert.Null(scene.Overlay(AdKind.Banner));

        scene.WaitForLoads();

        Assert.NotNull(scene.Overlay(AdKind.Banner));
        Assert.False(scene.Scene.Host.Clock.IsSuspended);
    }

    [Fact]
    public void A_dismissed_app_open_ad_is_replaced_and_one_on_screen_is_not_shown_again()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        var first = scene.Ads.AppOpenAd!;

        scene.Ads.ShowAppOpenAd();
        // The second call comes before a frame has passed, the third after the ad is on screen.
        // Each log line must still occur exactly once.
        scene.Ads.ShowAppOpenAd(); // twice in one frame
        scene.Scene.Step(2);
        scene.Ads.ShowAppOpenAd();
        scene.Scene.Step(2);
        Assert.True(scene.Ads.IsShowingAppOpenAd);
        Assert.Single(scene.Log, "AppOpenAd presented.");
        Assert.Single(scene.Log, "AppOpenAd recorded an impression.");

        scene.Close(AdKind.AppOpen);
        // Closing drops the old ad at once and queues one new app-open load, so AppOpenAd is null
        // until that load arrives. Code reading it must allow for the gap.
        Assert.Single(scene.Scene.Host.Services.Get<HouseAdService>().PendingLoads, AdKind.AppOpen);
        Assert.False(scene.Ads.IsShowingAppOpenAd);
        Assert.Null(scene.Ads.AppOpenAd);
        scene.WaitForLoads();
        Assert.True(scene.Ads.AppOpenAd is { IsReady: true } next && !ReferenceEquals(next, first));
    }

    [Fact]
    public void An_ad_button_in_a_live_run_closes_the_ad_and_only_sets_the_hub_view_for_later()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        scene.Ads.ShowInterstitial();
        scene.Scene.Step();
        // Read before the click, since the click closes the ad.
        var destination = scene.Ads.Interstitial!.Creative.Destination;

        scene.ClickIn(AdKind.Interstitial, HouseAdOverlay.ActionButtonName);
        scene.Scene.Step(2);

        Assert.Null(scene.Overlay(AdKind.Interstitial));
        // The view is only stored in the session for the next visit to the hub; the active scene
        // stays GamePlay and the clock runs again.
        Assert.Equal(destination, scene.Scene.Host.Session().HubOpeningPanel);
        Assert.Equal(SceneNames.GamePlay, scene.Scene.Host.Scenes.Active!.Name);
        Assert.False(scene.Scene.Host.Clock.IsSuspended);
    }
}
