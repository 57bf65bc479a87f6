/*
 * Checks when ad overlays are built and that none pile up. PlainAdScene stands for a menu, where
 * arrived ads already have a hidden overlay; AdScene stands for a live run, where building waits.
 * The tests count the overlay objects in the host, hidden ones included, and compare them with
 * what Overlay returns, which is null while an overlay is hidden.
 */
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Services.Ads;

namespace Volta.Game.Tests.Services;

/// <summary>
/// The banner and the interstitial are built, hidden, when they arrive outside a run; the screen that shows them only
/// switches them on. One arriving while a run plays is built when shown.
/// </summary>
public class AdOverlayAheadTests
{
    /// <summary>
    /// Finds hidden overlays as well as shown ones, and skips objects that are removed but still
    /// listed.
    /// </summary>
    private static List<GameObject> OverlaysNamed(GameHost host, AdKind kind) =>
        host.Objects.Where(o => o.Name == "HouseAd_" + kind && !o.IsRemoved).ToList();

    [Theory]
    [InlineData(AdKind.Banner)]
    [InlineData(AdKind.Interstitial)]
    public void An_ad_arrived_on_a_menu_waits_hidden_and_showing_it_switches_on_that_same_overlay(AdKind kind)
    {
        var menu = new PlainAdScene();
        var waiting = Assert.Single(OverlaysNamed(menu.Host, kind));
        Assert.False(waiting.ActiveSelf);
        Assert.Null(menu.Overlay(kind));
        // The total is compared again after showing: an unchanged count means that nothing was
        // built at that moment.
        int objects = menu.Host.Objects.Count;

        if (kind == AdKind.Banner) menu.Ads.ShowBanner();
        else menu.Ads.ShowInterstitial();
        menu.Host.StepFrames(1);

        Assert.Same(waiting, menu.Overlay(kind));
        Assert.Equal(objects, menu.Host.Objects.Count);
    }

    [Fact]
    public void An_interstitial_built_ahead_takes_the_focus_when_shown_and_escape_closes_it()
    {
        var menu = new PlainAdScene();
        menu.Ads.ShowInterstitial();
        menu.Host.StepFrames(2);
        // An overlay built while hidden must take the focus when it is switched on, not when it is
        // made.
        Assert.Equal(HouseAdOverlay.CloseButtonName, menu.Host.Ui.Focus.Focused?.GameObject.Name);

        menu.Input.Press(Volta.Engine.Input.Key.Escape);
        menu.Host.StepFrames(2);

        Assert.Null(menu.Overlay(AdKind.Interstitial));
        Assert.False(menu.Host.Clock.IsSuspended);
    }

    [Fact]
    public void The_banner_keeps_one_overlay_through_shows_and_hides_and_a_replaced_banner_leaves_none_behind()
    {
        var menu = new PlainAdScene();
        for (int i = 0; i < 3; i++)
        {
            menu.Ads.ShowBanner();
            menu.Host.StepFrames(1);
            Assert.NotNull(menu.Overlay(AdKind.Banner));
            menu.Ads.HideBanner();
            menu.Host.StepFrames(1);
            Assert.Null(menu.Overlay(AdKind.Banner));
        }
        // After three rounds of showing and hiding there is still just one overlay, so hiding
        // switches it off without destroying it or building another.
        var kept = Assert.Single(OverlaysNamed(menu.Host, AdKind.Banner));

        // Destroying the ad takes its overlay along by the next frame, even though the overlay is
        // hidden at the time.
        menu.Ads.Banner!.Destroy();
        menu.Host.StepFrames(1);

        Assert.True(kept.IsRemoved);
        Assert.Empty(OverlaysNamed(menu.Host, AdKind.Banner));
    }

    [Fact]
    public void Ads_arriving_in_a_live_run_wait_unbuilt_and_the_next_interstitial_after_the_results_comes_built()
    {
        var scene = new AdScene();
        scene.WaitForLoads();
        Assert.True(scene.Ads.Interstitial!.IsReady);
        // The ads are ready but have no objects yet, which keeps the cost of building out of the
        // run.
        Assert.Empty(OverlaysNamed(scene.Scene.Host, AdKind.Interstitial));
        Assert.Empty(OverlaysNamed(scene.Scene.Host, AdKind.Banner));

        // The results end the run and show the first interstitial, built on the spot. Its
        // replacement loads after the run, so it comes with a hidden overlay of its own.
        scene.Scene.ShowResults(coins: 3);
        var shown = scene.Overlay(AdKind.Interstitial);
        Assert.NotNull(shown);
        scene.Close(AdKind.Interstitial);
        scene.WaitForLoads();

        // The closed ad's overlay has to be gone, so the single one found next belongs to the new
        // ad.
        Assert.True(shown!.IsRemoved);
        var next = Assert.Single(OverlaysNamed(scene.Scene.Host, AdKind.Interstitial));
        Assert.False(next.ActiveSelf);
        Assert.True(scene.Ads.Interstitial!.IsReady);
    }
}
