/*
 * Checks that routines and timers keep their own state when waits are shared, handles outlive
 * their routines, and the host runs many of them in turn. Make supplies a host with one Script,
 * whose Log, Calls and Ticks record what ran. Tests start routines from iterators or from a wait
 * plus a callback, then step the host by fixed times and compare what was recorded. The allocation
 * test relies on a warm-up before it measures.
 */
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Routines;
using Volta.Testing;

namespace Volta.Engine.Tests.Routines;

public class RoutineRecyclingTests
{
    internal sealed class Script : Behaviour
    {
        public readonly List<string> Log = new();
        public int Calls;
        public int Ticks;
        public void Tick() => Ticks++;
    }

    private static (GameHost, Script) Make()
    {
        var host = new GameHost();
        var s = host.CreateObject("s").AddComponent<Script>();
        host.Step(1.0 / 60.0);
        return (host, s);
    }

    /// <summary>
    /// Yields the same Wait object twice, so any progress stored in that object by the first wait
    /// would shorten the second.
    /// </summary>
    private static IEnumerator<Wait?> Twice(Script s, Wait wait)
    {
        yield return wait;
        s.Log.Add("first");
        yield return wait;
        s.Log.Add("second");
    }

    /// <summary>
    /// The number is how many steps of 0.1 s the wait takes: three frames, or 0.6 / 0.1 = 6 steps.
    /// </summary>
    public static TheoryData<string, int> KeptWaits => new()
    {
        { "frames", 3 },
        { "seconds", 6 },
    };

    [Theory]
    [MemberData(nameof(KeptWaits))]
    public void A_wait_kept_and_yielded_again_waits_its_full_length_each_time(string kind, int framesEach)
    {
        var (host, s) = Make();
        var wait = kind == "frames" ? Wait.Frames(3) : Wait.Seconds(0.6f);
        s.StartRoutine(Twice(s, wait));
        host.StepFrames(framesEach, 0.1);
        Assert.Equal(new[] { "first" }, s.Log);
        // Stops one step short of the second wait, so a wait that resumed early would already have
        // logged "second".
        host.StepFrames(framesEach - 1, 0.1);
        Assert.Single(s.Log);
        host.Step(0.1);
        Assert.Equal(new[] { "first", "second" }, s.Log);
    }

    [Fact]
    public void One_wait_yielded_by_two_routines_started_apart_keeps_each_routine_s_own_count()
    {
        var (host, s) = Make();
        var wait = Wait.Seconds(1f);
        IEnumerator<Wait?> Body(string name)
        {
            yield return wait;
            s.Log.Add(name);
        }
        s.StartRoutine(Body("early"));
        // The late routine starts 0.5 s after the early one. At 1.0 s the early one is done and
        // the late one is half way; it ends at 1.5 s.
        host.StepFrames(5, 0.1);
        s.StartRoutine(Body("late"));
        host.StepFrames(5, 0.1);
        Assert.Equal(new[] { "early" }, s.Log);
        host.StepFrames(5, 0.1);
        Assert.Equal(new[] { "early", "late" }, s.Log);
    }

    public static TheoryData<string> Waits => new() { "seconds", "frames", "real", "until" };

    private static Wait WaitOf(string kind, Func<bool> condition) => kind switch
    {
        "seconds" => Wait.Seconds(0.5f),
        "frames" => Wait.Frames(4),
        "real" => Wait.RealSeconds(0.5f),
        _ => Wait.Until(condition),
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_then_call_routine_resumes_in_the_same_frame_as_an_iterator_with_that_wait(string kind)
    {
        var (host, s) = Make();
        int frame = 0;
        // Reads the loop counter below, so the "until" wait comes true during step 7; the other
        // kinds ignore it.
        bool Ready() => frame >= 7;
        var byIterator = -1;
        var byCall = -1;
        IEnumerator<Wait?> Body()
        {
            yield return WaitOf(kind, Ready);
            byIterator = frame;
        }
        s.StartRoutine(Body());
        Behaviour.StartRoutine(s, WaitOf(kind, Ready), _ => byCall = frame);
        for (frame = 1; frame <= 20; frame++) host.Step(0.1);
        // Without this check, two routines that never resumed would both hold -1 and compare as
        // equal.
        Assert.NotEqual(-1, byIterator);
        Assert.Equal(byIterator, byCall);
    }

    [Fact]
    public void A_wait_then_call_routine_ends_with_its_object_and_can_be_stopped_by_name()
    {
        var (host, s) = Make();
        Behaviour.StartRoutine(s, Wait.Seconds(0.2f), static b => b.Calls++, "named");
        s.StopRoutine("named");
        var other = host.CreateObject("o").AddComponent<Script>();
        host.Step(0.1);
        Behaviour.StartRoutine(other, Wait.Seconds(0.2f), static b => b.Calls++);
        // The routine is still waiting when its object is destroyed. The ten steps that follow
        // cover 1 s, far past its 0.2 s wait, so a surviving callback would show in Calls.
        host.Destroy(other.GameObject);
        host.StepFrames(10, 0.1);
        Assert.Equal(0, s.Calls);
        Assert.Equal(0, other.Calls);
    }

    [Fact]
    public void A_handle_to_an_ended_routine_stays_ended_and_stops_nothing_once_its_record_runs_another()
    {
        var (host, s) = Make();
        var first = Behaviour.StartRoutine(s, Wait.Frames(1), static b => b.Calls++);
        host.StepFrames(3);
        Assert.False(first.IsRunning);

        var second = Behaviour.StartRoutine(s, Wait.Frames(2), static b => b.Calls += 10);
        // The old handle must not reach the second routine, even if both used the same record. The
        // total of 11 is 1 from the first callback and 10 from the second, which proves that the
        // second still ran.
        s.StopRoutine(first);
        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);
        host.StepFrames(3);
        Assert.Equal(11, s.Calls);
    }

    [Fact]
    public void Starting_and_finishing_routines_and_timers_in_steady_state_allocates_nothing()
    {
        var (host, s) = Make();
        void Cycle()
        {
            // One cycle makes five calls, four from these timed waits and one from the frame wait,
            // plus one tick. The static lambdas capture nothing, so they create no closure for
            // each start.
            for (int i = 0; i < 4; i++) Behaviour.StartRoutine(s, Wait.Seconds(0.05f * i), static b => b.Calls++);
            Behaviour.StartRoutine(s, Wait.Frames(2), static b => b.Calls++);
            s.Invoke(nameof(Script.Tick), 0.05f);
            host.StepFrames(6);
        }
        // Warm-up: lets reusable records and growing buffers reach their working size before
        // allocations are counted.
        for (int i = 0; i < 50; i++) Cycle();
        int calls = s.Calls, ticks = s.Ticks;

        long least = AllocationMeter.FewestBytes(() =>
        {
            for (int i = 0; i < 40; i++) Cycle();
        }, runs: 5);

        Assert.Equal(0, least);
        // Five runs of 40 cycles are 200 cycles, each with five calls and one tick. The exact
        // totals show that the measured work really ran to its end.
        Assert.Equal(calls + 200 * 5, s.Calls);
        Assert.Equal(ticks + 200, s.Ticks);
    }

    internal class Timed : Behaviour
    {
        public readonly List<string> Calls = new();
        public virtual void Ring() => Calls.Add("base");
    }

    internal sealed class LouderTimed : Timed
    {
        public override void Ring() => Calls.Add("louder");
    }

    [Fact]
    public void A_timer_calls_its_own_behaviour_and_the_override_of_its_type()
    {
        var host = new GameHost();
        var plain = host.CreateObject("p").AddComponent<Timed>();
        var louder = host.CreateObject("l").AddComponent<LouderTimed>();
        host.Step(0.1);
        // The timer is given only the name "Ring", so the override must be found from the
        // behaviour's own type.
        plain.Invoke(nameof(Timed.Ring), 0.1f);
        louder.Invoke(nameof(Timed.Ring), 0.1f);
        louder.Invoke(nameof(Timed.Ring), 0.3f);

        host.StepFrames(5, 0.1);

        Assert.Equal(new[] { "base" }, plain.Calls);
        Assert.Equal(new[] { "louder", "louder" }, louder.Calls);
    }
}
