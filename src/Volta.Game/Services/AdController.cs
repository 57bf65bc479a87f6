using Volta.Engine;
using Volta.Game.Run;
using Volta.Game.Services.Ads;
using Volta.Game.Shared;

namespace Volta.Game.Services;

/// <summary>
/// The game's one contact with the advertising service: it keeps one ad of each kind loaded, shows one when a screen
/// asks, loads the next after an ad was closed, and turns an earned rewarded video into what it was asked for. Made
/// without a service it loads nothing, and every placement skips its ad. Every call comes on the game thread; the
/// service's events reach it there too.
/// </summary>
public class AdController
{
    public const string InterstitialNotReady = "House ads: Interstitial is not ready yet.";
    public const string RewardedNotReady = "Not Create And Load RewardedAd";
    public const string InterstitialClosed = "House ads: interstitial closed, loading the next one.";

    private readonly GameHost? _host;
    private readonly HouseAdService? _service;
    private readonly AdUnits _units;
    // Made once: an ad mostly arrives in play, and its handlers are joined to it then. None without a service.
    private readonly Action? _interstitialClosed;
    private readonly Action? _payReward;
    private readonly Action? _requestRewardedVideo;

    /// <summary>What the next earned reward pays for; the screen sets it right before asking for the video.</summary>
    public RewardedVideoKind CurrentRewardedVideo;

    /// <summary>A controller with no service behind it: no ad ever loads.</summary>
    public AdController() => _units = AdUnits.None;

    public AdController(GameHost host, HouseAdService service, AdUnits units)
    {
        _host = host;
        _service = service;
        _units = units;
        _interstitialClosed = OnInterstitialClosed;
        _payReward = PayReward;
        _requestRewardedVideo = RequestRewardedVideo;
    }

    public HouseAd? Banner { get; private set; }
    public HouseAd? Interstitial { get; private set; }
    public HouseAd? RewardedVideo { get; private set; }

    /// <summary>A loaded app-open ad, or null when there is none to show; the splash tests it.</summary>
    public HouseAd? AppOpenAd { get; private set; }

    /// <summary>An app-open ad has finished loading and can be shown.</summary>
    public virtual bool IsAppOpenAdLoaded => AppOpenAd is not null;

    public bool IsShowingAppOpenAd { get; private set; }

    /// <summary>Whether the banner is meant to be on screen.</summary>
    public bool IsBannerVisible { get; private set; }

    /// <summary>
    /// Starts the service; once it is ready (on the game thread): the banner is requested and hidden, then the
    /// interstitial, the rewarded video and the app-open ad are requested.
    /// </summary>
    public void Start()
    {
        if (_host is null) return;
        MainThreadQueue.Of(_host).Post(() =>
        {
            RequestBanner();
            HideBanner();
            RequestInterstitial();
            RequestRewardedVideo();
            RequestAppOpenAd();
        });
    }

    public virtual void ShowInterstitial()
    {
        if (Interstitial is not { IsReady: true } ad)
        {
            Log(InterstitialNotReady);
            return;
        }
        ad.Show();
    }

    public virtual void ShowRewardedAd()
    {
        if (RewardedVideo is not { IsReady: true } ad)
        {
            Log(RewardedNotReady);
            return;
        }
        ad.Show();
    }

    public virtual void ShowBanner()
    {
        IsBannerVisible = true;
        Banner?.Show();
    }

    public virtual void HideBanner()
    {
        IsBannerVisible = false;
        Banner?.Hide();
    }

    /// <summary>Shows the loaded app-open ad, unless one is on screen or none is loaded.</summary>
    public virtual void ShowAppOpenAd()
    {
        // An ad asked for earlier in this frame is on its way to the screen: it is not asked for twice.
        if (IsShowingAppOpenAd || AppOpenAd is not { } ad || ad.WasShown) return;
        ad.Closed += () =>
        {
            IsShowingAppOpenAd = false;
            AppOpenAd = null;
            RequestAppOpenAd();
        };
        ad.FailedToPresent += () =>
        {
            // Dropped and not replaced: a second failure in a row would only repeat itself.
            IsShowingAppOpenAd = false;
            AppOpenAd = null;
        };
        ad.Presented += () =>
        {
            IsShowingAppOpenAd = true;
            Log("AppOpenAd presented.");
        };
        ad.ImpressionRecorded += () => Log("AppOpenAd recorded an impression.");
        ad.Show();
    }

    /// <summary>Pays the earned reward: the hero in the scene revives, or the open results panel doubles its coins.</summary>
    public void PayReward()
    {
        if (_host is null) return;
        switch (CurrentRewardedVideo)
        {
            case RewardedVideoKind.Revive:
                _host.FindWithTag(Tags.Player)?.GetComponent<Hero>()?.RewardAddHeatVideoAds();
                break;
            case RewardedVideoKind.DoubleCoins:
                _host.Session().OpenResults?.RewardX2CoinVideoAds();
                break;
        }
    }

    private void RequestBanner()
    {
        Banner?.Destroy();
        Banner = null;
        Load(AdKind.Banner, _units.Banner, ad =>
        {
            Banner = ad;
            // A results screen may have asked for the banner while it was loading.
            if (IsBannerVisible) ad.Show();
        });
    }

    private void RequestInterstitial()
    {
        Interstitial?.Destroy();
        Interstitial = null;
        Load(AdKind.Interstitial, _units.Interstitial, ad =>
        {
            ad.Closed += _interstitialClosed;
            Interstitial = ad;
        });
    }

    private void OnInterstitialClosed()
    {
        RequestInterstitial();
        Log(InterstitialClosed);
    }

    private void RequestRewardedVideo()
    {
        RewardedVideo = null;
        Load(AdKind.RewardedVideo, _units.RewardedVideo, ad =>
        {
            ad.RewardEarned += _payReward;
            ad.Closed += _requestRewardedVideo;
            RewardedVideo = ad;
        });
    }

    private void RequestAppOpenAd() => Load(AdKind.AppOpen, _units.AppOpen, ad => AppOpenAd = ad);

    /// <summary>A failed load is logged and not retried: that kind stays unavailable and its placements skip.</summary>
    private void Load(AdKind kind, string unit, Action<HouseAd> loaded)
    {
        _service?.Load(kind, unit, (ad, failure) =>
        {
            if (ad is null)
            {
                Log($"House ads: the {kind} ad did not load ({failure}).");
                return;
            }
            loaded(ad);
        });
    }

    private void Log(string line) => _host?.Log.Info(line);
}
