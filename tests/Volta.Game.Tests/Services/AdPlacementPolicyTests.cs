/*
 * Checks when ads appear, at two levels. Some tests call the rules of AdPlacementPolicy with plain
 * values; the others build a host, call AdPlacements or play the real splash scene, and count what
 * was shown. Hosts share nothing except the preference store a test passes in, so only a saved
 * count can link one host to the next. The ads must be in place on the host before the placement
 * call or scene load that uses them.
 */
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Services.Ads;
using Volta.Game.Shared;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Services;

public class AdPlacementPolicyTests
{
    [Theory]
    [InlineData(1, true, false, false)] // the first launch never opens with an ad
    [InlineData(2, true, false, true)]
    [InlineData(9, true, false, true)]
    [InlineData(2, false, false, false)] // nothing loaded yet
    [InlineData(2, true, true, false)] // already asked for on this splash
    [InlineData(0, true, false, false)]
    public void The_splash_shows_the_app_open_ad_from_the_second_launch_once_one_is_loaded(
        int launches, bool loaded, bool requested, bool shown) =>
        Assert.Equal(shown, AdPlacementPolicy.ShowAppOpenOnSplash(launches, loaded, requested));

    /// <summary>
    /// HubStart takes the saved count and returns the count to save next, together with whether to
    /// show an ad: 0 gives 1, 1 gives 2, and 2 or more gives 0 and an ad. The int.MaxValue row
    /// guards the order of work: adding one before comparing could wrap to a negative number and
    /// hold the ad back.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, true)]
    [InlineData(7, 0, true)] // a count left high by an older build still resets
    [InlineData(int.MaxValue, 0, true)]
    public void Every_third_hub_start_shows_an_interstitial_and_starts_the_count_over(int before, int after, bool shown) =>
        Assert.Equal((after, shown), AdPlacementPolicy.HubStart(before));

    /// <summary>
    /// The limit is inclusive, so exactly 5.0 seconds opens the window. A negative time counts as
    /// too early.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(4.0, false)]
    [InlineData(5.0, true)]
    [InlineData(3600.0, true)]
    [InlineData(-30.0, false)] // a clock set back
    public void A_results_screen_opens_with_ads_five_seconds_after_the_last_one(double seconds, bool open) =>
        Assert.Equal(open, AdPlacementPolicy.ResultsWindowOpen(seconds));

    [Fact]
    public void The_hub_count_is_saved_so_it_carries_over_a_restart()
    {
        var prefs = new MemoryPreferences();
        var shownPerStart = new List<int>();
        for (int start = 0; start < 6; start++)
        {
            // A fresh host each time, as after a restart; only the store is kept.
            var ads = new CountingAds();
            var host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Mute = true });
            host.Session().Ads = ads;
            AdPlacements.OnHubStart(host);
            shownPerStart.Add(ads.Interstitials);
        }
        // CountingAds is new on each start, so these are counts per start and not a running total.
        // The saved count goes 1, 2, 0, 1, 2, 0, with an ad at each return to 0.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 1 }, shownPerStart);
        Assert.Equal(0, prefs.ReadInt(ProgressKeys.AdsChooseCharacter));
    }

    [Fact]
    public void Every_pass_through_the_loading_screen_shows_an_interstitial()
    {
        var ads = new CountingAds();
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        host.Session().Ads = ads;
        for (int i = 0; i < 3; i++) AdPlacements.OnLoadingScreenStart(host);
        Assert.Equal(3, ads.Interstitials);
    }

    [Theory]
    [InlineData(0, 0)] // the splash counts this launch as the first
    [InlineData(1, 1)]
    public void The_splash_shows_the_app_open_ad_once_from_the_second_launch_and_waits_behind_it(int launchesBefore, int shown)
    {
        var lines = new Volta.Engine.Logging.MemoryLogSink();
        var log = new Volta.Engine.Logging.Log();
        log.Attach(lines);
        var prefs = new MemoryPreferences();
        // Must be stored before the splash loads, because the splash adds the present launch: 0
        // becomes launch 1 without an ad, 1 becomes launch 2 with one.
        prefs.SetInt(ProgressKeys.CountOpenAds, launchesBefore);
        var host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Mute = true, Log = log });
        var ads = Volta.Game.Services.ServicesSetup.InstallAds(host, Volta.Game.Services.Settings.ServiceSettings.Defaults);
        host.Scenes.LoadNow(SceneNames.Splash);
        host.StepSeconds(Volta.Game.Scenes.Splash.SplashControl.SplashSeconds + 1.0);

        Assert.Equal(shown, lines.Lines.Count(l => l == "AppOpenAd presented."));
        // Behind the ad the splash's own six seconds stand still.
        Assert.Equal(shown == 1 ? SceneNames.Splash : SceneNames.MainMenu, host.Scenes.Active!.Name);
        if (shown == 0) return;

        var close = host.Find(HouseAdOverlay.CloseButtonName)!;
        Assert.True(host.Ui.Click(close));
        // A whole splash length is stepped, which is enough however much of it was left when the
        // ad came up.
        host.StepSeconds(Volta.Game.Scenes.Splash.SplashControl.SplashSeconds);
        Assert.Equal(SceneNames.MainMenu, host.Scenes.Active!.Name);
        Assert.False(ads.IsShowingAppOpenAd);
        Assert.Equal(1, lines.Lines.Count(l => l == "AppOpenAd presented."));
    }
}
