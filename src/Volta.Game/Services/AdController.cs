namespace Volta.Game.Services;

/// <summary>
/// The game's one contact with the advertising service. Until a service is wired in, no controller exists
/// (the session's ad service stays empty) and every placement skips its ad.
/// </summary>
public class AdController
{
    public RewardedVideoKind CurrentRewardedVideo;

    /// <summary>An app-open ad has finished loading and can be shown.</summary>
    public virtual bool IsAppOpenAdLoaded => false;

    public virtual void ShowAppOpenAd() { }

    public virtual void ShowInterstitial() { }

    public virtual void ShowRewardedAd() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }
}
