namespace Volta.Game.Services;

/// <summary>
/// The game's one contact with the advertising service. Until a service is wired in, no controller exists
/// (the session's ad service stays empty) and every placement skips its ad.
/// </summary>
public class AdController
{
    public RewardedVideoKind CurrentRewardedVideo;

    public virtual void ShowInterstitial() { }

    public virtual void ShowRewardedAd() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }
}
