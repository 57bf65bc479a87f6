/*
 * Measures that no memory is allocated in the frames around an offer running out and the run
 * ending. Three scenes are brought close to that moment first, because each can pass through it
 * once.
 */
using Volta.Game.Shared;
using Volta.Testing;

namespace Volta.Game.Tests.Run.EndOfRun;

public class OfferRunsOutAllocationTests
{
    [Fact]
    public void The_frames_in_which_an_unanswered_offer_runs_out_and_the_run_ends_allocate_nothing()
    {
        var scenes = new EndOfRunScene[3];
        for (int i = 0; i < scenes.Length; i++)
        {
            var scene = scenes[i] = new EndOfRunScene(revives: 1);
            scene.LoseLastHeart();
            // Ten frames before the end; with a three-second offer that is 180 - 10 = 170.
            // Building and warming up stay outside the measurement, and the 20 measured frames
            // straddle the end.
            scene.Step((int)(scene.Hero.TimeMaxShowSkillButton * 60f) - 10);
            Assert.True(scene.Hero.IsOfferOpen);
        }

        int next = 0;
        // Each run takes another scene through the offer's last frames, the one it runs out in and the one after.
        long allocated = AllocationMeter.FewestBytes(() =>
        {
            // Each call uses up one scene, so the number of runs must not exceed the array's
            // length.
            var scene = scenes[next++];
            for (int frame = 0; frame < 20; frame++) scene.Step();
        }, runs: scenes.Length);

        Assert.Equal(0, allocated);
        foreach (var scene in scenes)
        {
            Assert.False(scene.Hero.IsOfferOpen);
            Assert.False(scene.Run.Host.Run().IsLive);
        }
    }
}
