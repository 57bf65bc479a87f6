/*
 * Checks that ads and services belong to the host and not to a scene. The ad tests start from
 * PlainAdScene, a host outside a run with its ads installed, and follow an ad through a scene load
 * or a click on its button. The last test installs the full services on a bare host and loads two
 * empty scenes in turn.
 */
using Volta.Engine;
using Volta.Game.Progress.Hub;
using Volta.Game.Services;
using Volta.Game.Services.Ads;
using Volta.Game.Services.Remote;
using Volta.Game.Services.Settings;
using Volta.Game.Shared;
using Volta.Game.Tests.Progress.Results;

namespace Volta.Game.Tests.Services;

public class AdAcrossScenesTests
{
    [Fact]
    public void A_full_screen_ad_stays_up_over_the_next_scene_and_the_clock_waits_for_it()
    {
        var scenes = new PlainAdScene();
        scenes.Ads.ShowInterstitial();
        scenes.Host.Scenes.Load(SceneNames.ChooseCharacter);
        // The load goes through although the game clock is suspended, so changing scenes must not
        // depend on game time passing.
        scenes.Host.StepFrames(3);

        Assert.Equal(SceneNames.ChooseCharacter, scenes.Host.Scenes.Active!.Name);
        Assert.NotNull(scenes.Overlay(AdKind.Interstitial));
        Assert.True(scenes.Host.Clock.IsSuspended);

        scenes.Click(AdKind.Interstitial, HouseAdOverlay.CloseButtonName);
        Assert.Null(scenes.Overlay(AdKind.Interstitial));
        Assert.False(scenes.Host.Clock.IsSuspended);
    }

    [Fact]
    public void Outside_a_run_an_ads_button_opens_the_hub_on_the_view_it_shows()
    {
        var scenes = new PlainAdScene();
        scenes.Ads.ShowAppOpenAd();
        scenes.Host.StepFrames(1);
        // The destination is read before the click, because closing the ad drops it from the
        // controller.
        var destination = scenes.Ads.AppOpenAd!.Creative.Destination;

        scenes.Click(AdKind.AppOpen, HouseAdOverlay.ActionButtonName);

        Assert.Equal(SceneNames.ChooseCharacter, scenes.Host.Scenes.Active!.Name);
        Assert.Equal(destination, scenes.Host.Session().HubOpeningPanel);
        // A destination of Normal would let the check above pass without the ad choosing a
        // particular view.
        Assert.NotEqual(MainMenuPanel.Normal, destination);
        Assert.Null(scenes.Overlay(AdKind.AppOpen));
    }

    [Fact]
    public void Installing_the_ads_twice_keeps_the_first_controller()
    {
        var scenes = new PlainAdScene();
        var again = ServicesSetup.InstallAds(scenes.Host, ServiceSettings.Defaults);
        // Two seconds of frames give a second controller, had one been made, time to start and
        // take the place of the first in the session.
        scenes.Host.StepSeconds(2.0);

        Assert.Same(scenes.Ads, again);
        Assert.Same(again, scenes.Host.Session().Ads);
    }

    [Fact]
    public void The_services_object_outlives_scene_loads_and_starts_the_remote_services_once()
    {
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        host.Scenes.Register("Before", () => new EmptyScene("Before"));
        host.Scenes.Register("After", () => new EmptyScene("After"));
        ServicesSetup.Install(host, new ServiceContext { Notifier = new Volta.Game.Services.Reminder.NotifySendNotifier("") });
        // The services are installed before the first scene, and frames run after each load, so a
        // start repeated by the second load would be recorded as a second event.
        host.Scenes.LoadNow("Before");
        host.StepFrames(2);
        host.Scenes.Load("After");
        host.StepFrames(2);

        var remote = host.FindObjectOfType<RemoteServicesControl>()!;
        Assert.Single(remote.Analytics!.Recorded);
        Assert.NotNull(host.Find(ServicesSetup.ServicesObjectName));
    }
}
