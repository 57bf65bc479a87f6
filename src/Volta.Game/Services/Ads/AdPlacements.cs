using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Services.Ads;

/// <summary>The placements the hub and the loading screen call as they start; each skips when no ad controller exists.</summary>
public static class AdPlacements
{
    /// <summary>Every pass through the loading screen asks for an interstitial.</summary>
    public static void OnLoadingScreenStart(GameHost host) => host.Session().Ads?.ShowInterstitial();

    /// <summary>Counts the hub start and, every third one, asks for an interstitial. The count is saved.</summary>
    public static void OnHubStart(GameHost host)
    {
        var prefs = host.Prefs;
        var (count, show) = AdPlacementPolicy.HubStart(prefs.ReadInt(ProgressKeys.AdsChooseCharacter));
        prefs.SetInt(ProgressKeys.AdsChooseCharacter, count);
        if (show) host.Session().Ads?.ShowInterstitial();
    }
}
