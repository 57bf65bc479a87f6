using Volta.Game.Services;

namespace Volta.Game.Tests.Scenes.Chain;

/// <summary>An ad service that shows nothing and counts what it was asked for.</summary>
internal sealed class RecordingAds : AdController
{
    public bool AppOpenLoaded { get; set; }
    public int AppOpenShown { get; private set; }
    public int InterstitialsShown { get; private set; }

    public override bool IsAppOpenAdLoaded => AppOpenLoaded;

    public override void ShowAppOpenAd() => AppOpenShown++;

    public override void ShowInterstitial() => InterstitialsShown++;
}
