using Volta.Engine.Core;
using Volta.Engine.Prefs;
using Volta.Game.Services;
using Volta.Game.Shared;
using Volta.Game.Services.Ads;
using Volta.Game.Services.Settings;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Services;

/// <summary>The real run scene with the real ad controller and house-ad service installed before it loads.</summary>
internal sealed class AdScene
{
    public AdScene(bool failLoads = false, Action<IPreferences>? prepare = null)
    {
        Scene = new ResultsScene(prepare, host => ServicesSetup.InstallAds(host, new ServiceSettings { FailAdLoads = failLoads }));
        Ads = Scene.Host.Session().Ads!;
        Service = Scene.Host.Services.Get<HouseAdService>();
    }

    public ResultsScene Scene { get; }
    public AdController Ads { get; }
    public HouseAdService Service { get; }
    public List<string> Log => Scene.LogLines.Lines;

    /// <summary>Every kind has loaded (or failed) and reached the controller.</summary>
    public void WaitForLoads() => Scene.StepSeconds(2.0);

    public GameObject? Overlay(AdKind kind) => Scene.Host.Find("HouseAd_" + kind);

    public bool ClickIn(AdKind kind, string button)
    {
        var overlay = Overlay(kind) ?? throw new InvalidOperationException($"No {kind} ad on screen.");
        GameObject? found = null;
        overlay.ForEachInTree(o => { if (o.Name == button) found = o; });
        return Scene.Host.Ui.Click(found!);
    }

    /// <summary>Closes the full-screen ad and lets its events reach the controller.</summary>
    public void Close(AdKind kind)
    {
        ClickIn(kind, HouseAdOverlay.CloseButtonName);
        Scene.Step(2);
    }
}
