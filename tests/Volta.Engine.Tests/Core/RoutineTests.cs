/*
 * Checks when routines and named timers resume, fire and end as the host is stepped. Make gives
 * each test a host and a Script, whose log and tick count record what ran. StartRoutine runs a
 * body at once up to its first yield; after that only host steps move it on, so the tests step to
 * just before the due frame, check that nothing happened, and then step once more. Timers go
 * through Invoke and InvokeRepeating, which find their method by name.
 */
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Routines;

namespace Volta.Engine.Tests.Core;

public class RoutineTests
{
    internal sealed class Script : Behaviour
    {
        public readonly List<string> Log = new();
        public int Ticks;
        public void Tick() => Ticks++;
        public void Once() => Log.Add($"once@{Clock.Time:0.00}");
    }

    private static (GameHost, Script) Make()
    {
        var host = new GameHost();
        var s = host.CreateObject("s").AddComponent<Script>();
        return (host, s);
    }

    /// <summary>
    /// "begin" is logged during StartRoutine itself and "end" once the wait is over, so the log
    /// length tells which side of the wait the routine is on.
    /// </summary>
    private static IEnumerator<Wait?> Body(Script s, Wait wait)
    {
        s.Log.Add("begin");
        yield return wait;
        s.Log.Add("end");
    }

    [Theory]
    [InlineData(1f, 0.1, 10)]   // 1 s of scaled time at 0.1 s per frame
    [InlineData(2f, 0.1, 5)]    // twice as fast
    public void Scaled_wait_follows_the_time_scale(float scale, double frame, int framesToEnd)
    {
        var (host, s) = Make();
        host.Clock.TimeScale = scale;
        host.Step(frame);
        s.StartRoutine(Body(s, Wait.Seconds(1f)));
        Assert.Equal(new[] { "begin" }, s.Log);
        // Stops one frame short. At scale 1 that is 9 frames of 0.1, or 0.9 s of the 1 s wait; the
        // next frame completes it.
        host.StepFrames(framesToEnd - 1, frame);
        Assert.Single(s.Log);
        host.Step(frame);
        Assert.Equal(new[] { "begin", "end" }, s.Log);
    }

    [Fact]
    public void Scaled_wait_stands_still_while_paused_but_real_wait_runs_on()
    {
        var (host, s) = Make();
        host.Clock.TimeScale = 0f;
        s.StartRoutine(Body(s, Wait.Seconds(0.5f)));
        var real = host.CreateObject("r").AddComponent<Script>();
        real.StartRoutine(Body(real, Wait.RealSeconds(0.5f)));
        // Ten frames of 0.1 make 1 s of real time, enough for the 0.5 s real wait, while scaled
        // time stays at zero.
        host.StepFrames(10, 0.1);
        Assert.Single(s.Log);
        Assert.Equal(2, real.Log.Count);
    }

    [Fact]
    public void Frame_wait_and_null_yield_resume_on_later_frames()
    {
        var (host, s) = Make();
        IEnumerator<Wait?> Counting()
        {
            s.Log.Add("a");
            yield return null;
            s.Log.Add("b");
            yield return Wait.Frames(3);
            s.Log.Add("c");
        }
        s.StartRoutine(Counting());
        Assert.Equal(new[] { "a" }, s.Log);
        host.Step(0.016);
        Assert.Equal(new[] { "a", "b" }, s.Log);
        // Frames(3) resumes on the third step after its yield, so two steps must add nothing; a
        // null yield resumes on the very next step.
        host.StepFrames(2);
        Assert.Equal(2, s.Log.Count);
        host.Step(0.016);
        Assert.Equal(new[] { "a", "b", "c" }, s.Log);
    }

    [Fact]
    public void Until_wait_resumes_when_the_condition_holds()
    {
        var (host, s) = Make();
        bool go = false;
        // The lambda captures the variable itself, so setting it later is seen when the condition
        // is next checked.
        s.StartRoutine(Body(s, Wait.Until(() => go)));
        host.StepFrames(5);
        Assert.Single(s.Log);
        go = true;
        host.Step(0.016);
        Assert.Equal(2, s.Log.Count);
    }

    [Fact]
    public void Routines_end_with_their_object()
    {
        var (host, s) = Make();
        s.StartRoutine(Body(s, Wait.Seconds(0.1f)));
        // The object goes while the 0.1 s wait is pending. The 20 frames that follow last longer
        // than the wait, so a surviving routine would log "end".
        host.Destroy(s.GameObject);
        host.StepFrames(20);
        Assert.Equal(new[] { "begin" }, s.Log);
    }

    [Fact]
    public void Once_timer_fires_once_on_scaled_time_and_can_be_cancelled()
    {
        var (host, s) = Make();
        s.Invoke(nameof(Script.Once), 0.5f);
        s.Invoke(nameof(Script.Tick), 0.5f);
        s.CancelInvoke(nameof(Script.Tick));
        Assert.True(s.IsInvoking(nameof(Script.Once)));
        // Four frames reach 0.4 s, short of the 0.5 s delay; the fifth makes the timer due.
        host.StepFrames(4, 0.1);
        Assert.Empty(s.Log);
        host.Step(0.1);
        Assert.Single(s.Log);
        // Another full second shows that the timer does not repeat.
        host.StepFrames(10, 0.1);
        Assert.Single(s.Log);
        Assert.Equal(0, s.Ticks);
        Assert.False(s.IsInvoking(nameof(Script.Once)));
    }

    [Theory]
    [InlineData(1f, 30, 5)]   // 3 s of frames at 0.1: fires at 1, 1.5, 2, 2.5, 3
    [InlineData(0f, 30, 0)]   // paused: never
    [InlineData(2f, 15, 5)]   // twice as fast: the same five in half the frames
    public void Repeating_timer_keeps_its_rate(float scale, int frames, int expected)
    {
        var (host, s) = Make();
        host.Clock.TimeScale = scale;
        s.InvokeRepeating(nameof(Script.Tick), 1f, 0.5f);
        host.StepFrames(frames, 0.1);
        Assert.Equal(expected, s.Ticks);
    }

    [Fact]
    public void Unknown_timer_method_is_a_clear_error()
    {
        var (_, s) = Make();
        // The name is looked up when the timer is set, so a misspelt method fails at the call and
        // not when the delay runs out.
        var e = Assert.Throws<ArgumentException>(() => s.Invoke("NoSuchMethod", 1f));
        Assert.Contains("NoSuchMethod", e.Message);
    }
}
