using Volta.Game.Shared;
using System.Globalization;
using Volta.Engine;
using Volta.Game.Services;
using Volta.Game.Services.Ads;

namespace Volta.Game.Progress.Results;

/// <summary>
/// The ads a results screen opens with: always on the first results screen ever, afterwards at most once every
/// <see cref="MinimumSecondsBetweenAds"/> seconds, measured from the stamp of the last one.
/// </summary>
public static class ResultsAdGate
{
    public const double MinimumSecondsBetweenAds = AdPlacementPolicy.ResultsSecondsBetweenAds;

    public static void Apply(GameHost host)
    {
        var prefs = host.Prefs;
        if (prefs.ReadInt(ProgressKeys.CountShowAdsWin) == 0)
        {
            host.Log.Info("Show Full ads");
            ShowAds(host);
            prefs.SetInt(ProgressKeys.CountShowAdsWin, 1);
            TimeStamp.Write(prefs, ProgressKeys.DateCheckAdsWin, host.DeviceClock);
            return;
        }

        string stamp = prefs.ReadText(ProgressKeys.DateCheckAdsWin);
        if (stamp.Length == 0) return;
        // Only the full pattern counts here: a stamp that does not read that way keeps the ads off for good.
        if (TimeStamp.AgeStrict(stamp, host.DeviceClock) is not { } age) return;

        double seconds = age.TotalSeconds;
        if (AdPlacementPolicy.ResultsWindowOpen(seconds))
        {
            host.Log.Info("Show Full ads win");
            ShowAds(host);
            TimeStamp.Write(prefs, ProgressKeys.DateCheckAdsWin, host.DeviceClock);
        }
        host.Log.Info("Second show ads: " + seconds.ToString(CultureInfo.InvariantCulture));
    }

    private static void ShowAds(GameHost host)
    {
        var ads = host.Session().Ads;
        if (ads is null) return;
        ads.ShowBanner();
        ads.ShowInterstitial();
    }
}
