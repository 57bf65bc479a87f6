namespace Volta.Game.Services.Settings;

/// <summary>
/// What the player or a tester may set about the services around the game: the ad units, whether ads load at all,
/// where remote settings come from and the store pages the game links to. Every value has a working default.
/// </summary>
public sealed record ServiceSettings
{
    public string BannerUnit { get; init; } = "house-banner-portrait";
    public string InterstitialUnit { get; init; } = "house-interstitial";
    public string RewardedVideoUnit { get; init; } = "house-rewarded-video";
    public string AppOpenUnit { get; init; } = "house-app-open";

    /// <summary>Every ad load fails, so no ad is ever shown and every placement skips.</summary>
    public bool FailAdLoads { get; init; }

    /// <summary>Address the remote settings are fetched from; empty means there is none and the fetch fails soft.</summary>
    public string RemoteSettingsUrl { get; init; } = "";

    /// <summary>Store page of the sibling game saved as "Osprey_LinkStore".</summary>
    public string OspreyStoreLink { get; init; } = "";

    /// <summary>Store page of the sibling game saved as "Marlin_LinkStore".</summary>
    public string MarlinStoreLink { get; init; } = "";

    /// <summary>The home screen's more-games page.</summary>
    public string MoreGamesLink { get; init; } = "";

    public static ServiceSettings Defaults { get; } = new();
}
