using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Run;
using Volta.Game.Services;
using Volta.Game.Services.Settings;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// A frame of a live run with the ad services installed: with the banner along the bottom, and with a full-screen
/// ad up over the run (the game clock stands still behind it, the overlay is drawn and takes the taps).
/// </summary>
[MemoryDiagnoser]
public class HouseAdFrameBenchmarks
{
    private GameHost _banner = null!;
    private GameHost _fullScreen = null!;

    [GlobalSetup]
    public void Setup()
    {
        _banner = Run(ads => ads.ShowBanner());
        _fullScreen = Run(ads => ads.ShowInterstitial());
    }

    private static GameHost Run(Action<AdController> show)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 7, Mute = true });
        var ads = ServicesSetup.InstallAds(host, ServiceSettings.Defaults);
        host.Scenes.LoadNow(SceneNames.GamePlay);
        host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!.NumberHeartPlayer = int.MaxValue / 2;
        host.StepFrames(600, 1.0 / 60.0);
        show(ads);
        host.StepFrames(60, 1.0 / 60.0);
        return host;
    }

    [Benchmark]
    public void RunFrameWithBanner() => _banner.Step(1.0 / 60.0);

    [Benchmark]
    public void RunFrameBehindFullScreenAd() => _fullScreen.Step(1.0 / 60.0);
}
