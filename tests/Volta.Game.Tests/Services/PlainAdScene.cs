using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Services;
using Volta.Game.Services.Ads;
using Volta.Game.Services.Settings;
using Volta.Game.Tests.Progress.Results;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Services;

/// <summary>A host on a plain scene, outside any run, with the real ads installed and every kind loaded.</summary>
internal sealed class PlainAdScene
{
    public PlainAdScene()
    {
        Host = GameSetup.CreateHost(new HostOptions { Mute = true, InputSource = Input });
        Host.Scenes.Register("Plain", () => new EmptyScene("Plain"));
        Ads = ServicesSetup.InstallAds(Host, ServiceSettings.Defaults);
        Host.Scenes.LoadNow("Plain");
        Host.StepSeconds(2.0);
    }

    public GameHost Host { get; }
    public AdController Ads { get; }
    public TapInput Input { get; } = new();

    /// <summary>The ad of this kind on screen, or null.</summary>
    public GameObject? Overlay(AdKind kind) => Host.Find("HouseAd_" + kind);

    /// <summary>Clicks the named button in the ad on screen and lets two frames pass.</summary>
    public void Click(AdKind kind, string name)
    {
        GameObject? found = null;
        Overlay(kind)!.ForEachInTree(o => { if (o.Name == name) found = o; });
        Assert.True(Host.Ui.Click(found!));
        Host.StepFrames(2);
    }
}
