using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Services.Ads;

/// <summary>
/// Put on the splash: on every frame of it, shows the app-open ad once one has loaded, from the second launch on,
/// at most once per splash.
/// </summary>
public sealed class SplashAppOpenAd : Behaviour
{
    public bool IsRequested { get; private set; }

    protected override void Update()
    {
        var ads = Host.Session().Ads;
        if (ads is null) return;
        int launches = Host.Prefs.ReadInt(ProgressKeys.CountOpenAds);
        if (!AdPlacementPolicy.ShowAppOpenOnSplash(launches, ads.AppOpenAd is not null, IsRequested)) return;
        IsRequested = true;
        ads.ShowAppOpenAd();
    }
}
