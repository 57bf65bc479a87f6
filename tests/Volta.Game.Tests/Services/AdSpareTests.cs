/*
 * Checks that an ad shown after loading takes over a prepared overlay, and what becomes of that
 * overlay afterwards. Each test builds an AdScene and waits for its loads, which leaves the ads
 * ready with no overlay up. Show then presents one kind through the controller, while AdOf and
 * TextIn fetch the creative and the visible text for comparison.
 */
using Volta.Engine.UI;
using Volta.Game.Services.Ads;
using Volta.Testing;

namespace Volta.Game.Tests.Services;

/// <summary>
/// Ads that arrive while a run plays are not built then; the one shown later takes over a hidden overlay of its shape,
/// built when the scene loaded, and dresses it for its creative without building anything.
/// </summary>
public class AdSpareTests
{
    private static void Show(AdScene scene, AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Banner: scene.Ads.ShowBanner(); break;
            case AdKind.Interstitial: scene.Ads.ShowInterstitial(); break;
            case AdKind.RewardedVideo: scene.Ads.ShowRewardedAd(); break;
        }
    }

    private static HouseAd AdOf(AdScene scene, AdKind kind) => kind switch
    {
        AdKind.Banner => scene.Ads.Banner!,
        AdKind.Interstitial => scene.Ads.Interstitial!,
        _ => scene.Ads.RewardedVideo!,
    };

    /// <summary>
    /// Only objects active in the hierarchy count, so a hidden label reads as "" just like a
    /// missing one. The countdown check for banners and interstitials relies on this.
    /// </summary>
    private static string TextIn(AdScene scene, AdKind kind, string name)
    {
        Text? found = null;
        scene.Overlay(kind)!.ForEachInTree(o => { if (o.Name == name && o.ActiveInHierarchy) found = o.GetComponent<Text>(); });
        return found?.Value ?? "";
    }

    [Theory]
    [InlineData(AdKind.Banner)]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.RewardedVideo)]
    public void An_ad_that_arrived_in_play_goes_up_dressed_for_its_creative_and_allocates_nothing(AdKind kind)
    {
        // Each measured run needs its own scene, because showing an ad uses up the spare. The
        // number of runs must match the array length, since every call moves next on by one.
        var scenes = new AdScene[3];
        for (int i = 0; i < scenes.Length; i++)
        {
            scenes[i] = new AdScene();
            scenes[i].WaitForLoads();
            Assert.Null(scenes[i].Overlay(kind));
        }

        int next = 0;
        long allocated = AllocationMeter.FewestBytes(() => Show(scenes[next++], kind), runs: scenes.Length);

        Assert.Equal(0, allocated);
        foreach (var scene in scenes)
        {
            var creative = AdOf(scene, kind).Creative;
            Assert.NotNull(scene.Overlay(kind));
            Assert.Equal(creative.Title, TextIn(scene, kind, "AdTitle_Txt"));
            Assert.Equal(creative.CallToAction, TextIn(scene, kind, HouseAdOverlay.ActionButtonName + "Label"));
            bool counts = kind == AdKind.RewardedVideo;
            Assert.Equal(counts ? "REWARD IN 5" : "", TextIn(scene, kind, HouseAdOverlay.CountdownName));
            // The two full-screen kinds must stop the game clock; the banner is left out of this
            // check.
            if (kind != AdKind.Banner) Assert.True(scene.Scene.Host.Clock.IsSuspended);
        }
    }

    /// <summary>
    /// A spare in use is active, so it drops out of this count, as does a removed one.
    /// </summary>
    private static int Spares(Volta.Engine.GameHost host) => host.Objects.Count(o => o.Name == "HouseAdSpare" && !o.IsRemoved && !o.ActiveSelf);

    [Fact]
    public void A_closed_ad_that_took_the_spare_is_removed_and_the_next_scene_load_makes_another()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        scene.Scene.ShowResults(coins: 3);
        // Held from before the close, so that IsRemoved is asked of the very object that was on
        // screen.
        var shown = scene.Overlay(AdKind.Interstitial)!;
        scene.Close(AdKind.Interstitial);
        Assert.True(shown.IsRemoved);

        // The results took both spares: the banner's strip and the interstitial's screen.
        var host = scene.Scene.Host;
        Assert.Equal(0, Spares(host));
        host.Scenes.LoadNow(host.Scenes.Active!.Name);
        Assert.Equal(2, Spares(host));
    }
}
