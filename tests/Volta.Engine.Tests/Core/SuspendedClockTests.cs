/*
 * Checks that Clock.IsSuspended stops game time and ticks while real time runs on, and that
 * clearing it resumes at the earlier time scale.
 */
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

public class SuspendedClockTests
{
    private sealed class Counter : Behaviour
    {
        public int Ticks;
        protected internal override void TickUpdate() => Ticks++;
    }

    [Fact]
    public void A_suspended_clock_runs_no_game_time_nor_ticks_and_keeps_the_time_scale_it_had()
    {
        var host = new GameHost();
        var counter = host.CreateObject("c").AddComponent<Counter>();
        host.StepFrames(10);
        host.Clock.TimeScale = 2f;
        double time = host.Clock.Time, real = host.Clock.RealTime;
        int ticks = counter.Ticks;

        host.Clock.IsSuspended = true;
        host.StepFrames(30);

        Assert.Equal((time, ticks, 2f), (host.Clock.Time, counter.Ticks, host.Clock.TimeScale));
        // Thirty default frames of 1/60 s make about 0.5 s of real time, so 0.4 leaves a margin.
        Assert.True(host.Clock.RealTime > real + 0.4);

        host.Clock.IsSuspended = false;
        host.StepFrames(30);
        // Thirty frames at scale 2 add 1.0 s. The suspended half second is not made up afterwards.
        Assert.Equal(time + 1.0, host.Clock.Time, 3);
    }
}
