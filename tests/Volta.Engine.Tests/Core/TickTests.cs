/*
 * Checks how the host turns frames of varying length into fixed ticks. Stepper counts its
 * TickUpdate calls and records the delta time seen in each, while Repeater counts the calls of a
 * fast repeating timer. Each test feeds the host frame lengths of its choice and compares the
 * counts with the game time covered. Counts over a longer span allow one either way, since adding
 * up fractions of a second can shift the last tick across the end.
 */
using Volta.Engine.Core;
using Volta.Engine.Time;

namespace Volta.Engine.Tests.Core;

public class TickTests
{
    private sealed class Stepper : Behaviour
    {
        public int Ticks;
        public float Travelled;
        public readonly List<float> Deltas = new();

        protected internal override void TickUpdate()
        {
            Ticks++;
            Travelled += 0.5f;
            Deltas.Add(DeltaTime);
        }
    }

    private static (GameHost Host, Stepper Stepper) Make()
    {
        var host = new GameHost();
        var stepper = host.CreateObject("stepper").AddComponent<Stepper>();
        return (host, stepper);
    }

    [Theory]
    [InlineData(1.0 / 30, 30)]
    [InlineData(1.0 / 60, 60)]
    [InlineData(1.0 / 144, 144)]
    [InlineData(0.0166667, 60)]
    public void A_fixed_step_mover_covers_the_same_ground_in_a_second_at_any_frame_rate(double frame, int framesInASecond)
    {
        var (host, stepper) = Make();
        host.StepFrames(framesInASecond, frame);
        Assert.InRange(stepper.Ticks, 59, 61);
        // Inside a tick DeltaTime is the fixed tick length, whatever the frame length, so movement
        // per tick does not vary.
        Assert.All(stepper.Deltas, d => Assert.Equal(Clock.TickSeconds, d));
    }

    [Fact]
    public void Frames_that_jitter_around_a_tick_get_one_tick_each()
    {
        var (host, stepper) = Make();
        // These lengths lie on both sides of 1/60 s and average 0.01665. Plain accumulation would
        // give some frames no tick and others two, so one tick per frame needs the jitter to be
        // absorbed.
        double[] jitter = [0.0163, 0.0170, 0.0165, 0.0168, 0.0162, 0.0171];
        var perFrame = new List<int>();
        for (int i = 0; i < 120; i++)
        {
            host.Step(jitter[i % jitter.Length]);
            perFrame.Add(host.Clock.TicksThisFrame);
        }
        Assert.All(perFrame, n => Assert.Equal(1, n));
    }

    [Fact]
    public void Nothing_ticks_while_paused_and_a_double_time_scale_ticks_twice()
    {
        var (host, stepper) = Make();
        host.Clock.TimeScale = 0f;
        host.StepFrames(60);
        Assert.Equal(0, stepper.Ticks);

        host.Clock.TimeScale = 2f;
        host.StepFrames(60);
        // Sixty default frames last 1 s, which scale 2 turns into 2 s of game time, or 120 ticks.
        Assert.InRange(stepper.Ticks, 119, 121);
    }

    [Fact]
    public void A_stall_catches_up_no_more_than_the_frame_cap_allows()
    {
        var (host, stepper) = Make();
        host.Step(5.0);
        // Five seconds in full would be 300 ticks; the cap leaves about a tenth of a second's
        // worth.
        Assert.InRange(stepper.Ticks, 5, 7);
    }

    private sealed class Repeater : Behaviour
    {
        public int Calls;
        public void Fire() => Calls++;
    }

    [Theory]
    [InlineData(1.0 / 30, 30)]
    [InlineData(1.0 / 60, 60)]
    [InlineData(1.0 / 144, 144)]
    public void A_repeat_faster_than_the_frame_rate_keeps_its_pace(double frame, int framesInASecond)
    {
        var host = new GameHost();
        var repeater = host.CreateObject("r").AddComponent<Repeater>();
        // The 0.01 s interval is shorter than any of the frames except those of 1/144 s, where it
        // is longer. At 1/30 s the timer must fire three or four times in a frame to reach 100
        // calls in a second.
        repeater.InvokeRepeating(nameof(Repeater.Fire), 0f, 0.01f);
        host.StepFrames(framesInASecond, frame);
        Assert.InRange(repeater.Calls, 99, 101);
    }
}
