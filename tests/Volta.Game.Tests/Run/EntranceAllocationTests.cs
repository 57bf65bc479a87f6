/*
 * Measures the bytes allocated from the tenth frame to the end of the entrance and expects none.
 */
using Volta.Game.Shared;
using Volta.Testing;

namespace Volta.Game.Tests.Run;

public class EntranceAllocationTests
{
    [Fact]
    public void The_frames_up_to_the_heros_landing_from_the_entrance_allocate_nothing_once_the_run_has_begun()
    {
        // A scene plays its entrance once, so each measured run needs a fresh one, built outside
        // the measurement.
        var scenes = new RunScene[3];
        for (int i = 0; i < scenes.Length; i++)
        {
            scenes[i] = new RunScene();
            // The run's first frames, in which its objects are set up.
            scenes[i].Step(10);
            Assert.True(scenes[i].Hero.IsLockTouch);
        }

        int next = 0;
        long allocated = AllocationMeter.FewestBytes(() => scenes[next++].StepUntilEntranceEnds(), runs: scenes.Length);

        Assert.Equal(0, allocated);
        // Shows that the measured frames really reached the end of the entrance.
        foreach (var scene in scenes) Assert.True(scene.Host.Run().IsEntranceOver);
    }
}
