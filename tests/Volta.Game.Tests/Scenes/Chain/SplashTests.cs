/*
 * Checks when the splash shows an app-open ad, using RecordingAds to count the requests. The
 * stored launch count is written before the scene loads, because the splash raises it and decides
 * by it.
 */
using Volta.Game.Progress;
using Volta.Game.Scenes.Splash;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class SplashTests
{
    [Theory]
    [InlineData(0, 1, true, 0)]  // first launch: never an app-open ad, loaded or not
    [InlineData(1, 2, true, 1)]  // second launch: the loaded ad is shown once
    [InlineData(1, 2, false, 0)] // second launch, nothing loaded in time
    public void The_launch_count_decides_the_app_open_ad(int launchesBefore, int countAfter, bool loaded, int shown)
    {
        var ads = new RecordingAds { AppOpenLoaded = loaded };
        var menu = new MenuHost(SceneNames.Splash, p => p.SetInt(ProgressKeys.CountOpenAds, launchesBefore), ads: ads);
        // Three seconds is well inside the splash, so SplashControl can still be found below.
        menu.StepSeconds(3);

        Assert.Equal(countAfter, menu.Prefs.ReadInt(ProgressKeys.CountOpenAds));
        Assert.Equal(shown, ads.AppOpenShown);
        Assert.Equal(shown == 1, menu.Control<SplashControl>().ShowedOpenAppAds);
    }

    [Fact]
    public void An_ad_that_finishes_loading_late_in_the_splash_is_still_shown_but_one_after_the_splash_is_not()
    {
        var ads = new RecordingAds();
        // A count of 4 rules out the first-launch case, which shows no ad.
        var menu = new MenuHost(SceneNames.Splash, p => p.SetInt(ProgressKeys.CountOpenAds, 4), ads: ads);
        menu.StepSeconds(5.5);
        ads.AppOpenLoaded = true;
        menu.Step();
        Assert.Equal(1, ads.AppOpenShown);

        menu.StepUntilScene(SceneNames.MainMenu, 1);
        // The ad still reports itself loaded here, yet thirty frames of the home screen must leave
        // the count at 1.
        menu.Step(30);
        Assert.Equal(1, ads.AppOpenShown);
    }
}
