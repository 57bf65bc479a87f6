/*
 * Measures the memory allocated while loaded ads reach the controller during a live run, and
 * requires it to be zero. The scenes are built and stepped beforehand, so only the arrivals fall
 * inside the measurement.
 */
using Volta.Game.Shared;
using Volta.Game.Services.Ads;
using Volta.Testing;

namespace Volta.Game.Tests.Services;

public class AdArrivalAllocationTests
{
    [Fact]
    public void Ads_arriving_in_a_live_run_and_reaching_the_controller_allocate_nothing()
    {
        // Ads arrive for the first time only once per scene, so each measured run takes a fresh
        // scene through the next index, and the number of runs must match the array's length.
        var scenes = new AdScene[3];
        for (int i = 0; i < scenes.Length; i++)
        {
            scenes[i] = new AdScene();
            // The run's first frames, before the first ad (the banner) arrives.
            scenes[i].Scene.StepSeconds(HouseAdService.LoadSeconds(AdKind.Banner) - 0.2);
            Assert.Null(scenes[i].Ads.Banner);
        }

        int next = 0;
        long allocated = AllocationMeter.FewestBytes(() => scenes[next++].WaitForLoads(), runs: scenes.Length);

        Assert.Equal(0, allocated);
        foreach (var scene in scenes)
        {
            Assert.True(scene.Scene.Host.Run().IsLive);
            Assert.True(scene.Ads.Banner!.IsReady);
            Assert.True(scene.Ads.Interstitial!.IsReady);
            Assert.True(scene.Ads.RewardedVideo!.IsReady);
            Assert.True(scene.Ads.IsAppOpenAdLoaded);
            Assert.Empty(scene.Service.PendingLoads);
        }
    }
}
