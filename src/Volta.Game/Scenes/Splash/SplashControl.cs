using Volta.Engine.Core;
using Volta.Engine.Routines;
using Volta.Game.Progress;
using Volta.Game.Scenes.Art;
using Volta.Game.Services.Ads;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Splash;

/// <summary>
/// The start-up splash: counts the launch, shows the title for six seconds, then the home screen. From the second
/// launch on, an app-open ad that has finished loading in that time is shown, once.
/// </summary>
public class SplashControl : Behaviour
{
    public const float SplashSeconds = 6f;

    public bool ShowedOpenAppAds;

    protected override void Start()
    {
        Host.Prefs.Add(ProgressKeys.CountOpenAds, 1);
        // The menus' music takes a moment to make; it is made while the splash shows, so the home screen opens smoothly.
        _ = LongWork.Start(MusicTracks.RunTheme);
        StartRoutine(WaitSplash(), nameof(WaitSplash));
    }

    protected override void Update()
    {
        var ads = Host.Session().Ads;
        if (ads is null) return;
        if (!AdPlacementPolicy.ShowAppOpenOnSplash(Host.Prefs.ReadInt(ProgressKeys.CountOpenAds), ads.IsAppOpenAdLoaded, ShowedOpenAppAds))
            return;
        ads.ShowAppOpenAd();
        ShowedOpenAppAds = true;
    }

    private IEnumerator<Wait?> WaitSplash()
    {
        yield return Wait.Seconds(SplashSeconds);
        Host.Scenes.Load(SceneNames.MainMenu);
    }
}
