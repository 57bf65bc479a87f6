using Volta.Engine.Input;
using Volta.Game.Progress;
using Volta.Testing;

namespace Volta.Game.Tests.Run;

public class LeapAllocationTests
{
    // Made once: a tap queued through TapInput.Tap makes its own closure, which would be counted with the frames.
    private static readonly Action<InputState> TapFeed = input =>
    {
        input.FeedPointerPosition(TapInput.OpenSky);
        input.FeedPointerButton(0, true);
        input.FeedPointerButton(0, false);
    };

    [Fact]
    public void The_first_leaps_to_either_wall_allocate_nothing()
    {
        var scenes = new RunScene[3];
        for (int i = 0; i < scenes.Length; i++)
        {
            // The kill count's first write is the store's to make cheap, not this test's.
            scenes[i] = new RunScene(prefs => prefs.SetInt(ProgressKeys.CountKillEnemy, 0));
            // Gives the input's queue its room.
            scenes[i].Input.Feed(static _ => { });
            scenes[i].StepUntilEntranceEnds();
            scenes[i].Step();
        }

        int next = 0;
        long allocated = AllocationMeter.FewestBytes(() =>
        {
            var scene = scenes[next++];
            for (int leap = 0; leap < 2; leap++)
            {
                scene.Input.Feed(TapFeed);
                scene.Step(2);
                scene.StepUntilClipEnds();
            }
        }, runs: scenes.Length);

        Assert.Equal(0, allocated);
        // Left and back: the hero is on the right wall again.
        foreach (var scene in scenes) Assert.False(scene.Hero.IsLeft);
    }
}
