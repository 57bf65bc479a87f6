namespace Volta.Game.Services;

/// <summary>
/// The game's one contact with the advertising service. Until a service is wired in, no controller exists
/// (the session's ad service stays empty) and every placement skips its ad.
/// </summary>
public class GoogleAdsController
{
    public static GoogleAdsController? instance;

    public TYPEREWARDVIDEO currentTYPEREWARDVIDEO;

    public static void ResetClassWide() => instance = null;

    public virtual void ShowInterstitial() { }

    public virtual void ShowRewardedAd() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }
}
