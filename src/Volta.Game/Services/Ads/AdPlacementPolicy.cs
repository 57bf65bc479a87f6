namespace Volta.Game.Services.Ads;

/// <summary>
/// When each placement shows its ad, as pure decisions on the saved counters, so the screens that place ads and the
/// tests read the same rules. The loading screen and the pause button show an interstitial every time.
/// </summary>
public static class AdPlacementPolicy
{
    /// <summary>Hub starts per interstitial: every third one shows it.</summary>
    public const int HubStartsPerInterstitial = 3;

    /// <summary>The least time between two results screens' ads.</summary>
    public const double ResultsSecondsBetweenAds = 5.0;

    /// <summary>
    /// The splash shows the app-open ad from the second launch on, once per splash, when one is loaded.
    /// <paramref name="launchCount"/> is "CountOpenAds", already counting this launch.
    /// </summary>
    public static bool ShowAppOpenOnSplash(int launchCount, bool appOpenLoaded, bool requestedOnThisSplash) =>
        launchCount > 1 && appOpenLoaded && !requestedOnThisSplash;

    /// <summary>
    /// A hub start counts itself in "Ads_ChooseCharacter"; past two the interstitial shows and the count starts over.
    /// </summary>
    public static (int NewCount, bool ShowInterstitial) HubStart(int countBefore)
    {
        int count = countBefore >= int.MaxValue ? int.MaxValue : countBefore + 1;
        return count >= HubStartsPerInterstitial ? (0, true) : (count, false);
    }

    /// <summary>Whether a results screen opens with ads, given the seconds since the last results-screen ad.</summary>
    public static bool ResultsWindowOpen(double secondsSinceLastAd) => secondsSinceLastAd >= ResultsSecondsBetweenAds;
}
