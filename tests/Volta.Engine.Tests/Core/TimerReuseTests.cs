/*
 * Checks that a timer entry freed by a finished or cancelled timer carries nothing over to the
 * next timer that uses it. Ticker has two methods to tell calls apart, and each test uses two
 * Tickers so that a call to the wrong owner shows up too. The order matters: the first timer has
 * to end before the second is set, or there is no freed entry to take over.
 */
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

public class TimerReuseTests
{
    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        public int Tocks;
        public void Tick() => Ticks++;
        public void Tock() => Tocks++;
    }

    private static Ticker Make(GameHost host, string name) => host.CreateObject(name).AddComponent<Ticker>();

    /// <summary>
    /// The rows change the owner, the method, or both. The first Ticker's single tick in each row
    /// comes from the finished timer, so the second timer accounts for the rest.
    /// </summary>
    [Theory]
    [InlineData(nameof(Ticker.Tick), "second", 1, 0, 1, 0)]
    [InlineData(nameof(Ticker.Tock), "first", 1, 1, 0, 0)]
    [InlineData(nameof(Ticker.Tock), "second", 1, 0, 0, 1)]
    public void A_timer_made_from_a_finished_ones_entry_calls_its_own_behaviour_and_method(
        string method, string owner, int firstTicks, int firstTocks, int secondTicks, int secondTocks)
    {
        var host = new GameHost();
        var first = Make(host, "first");
        var second = Make(host, "second");
        host.Step(1.0 / 60.0);
        // With no delay the timer fires in the next step and is then finished, which frees its
        // entry.
        first.Invoke(nameof(Ticker.Tick), 0f);
        host.Step(1.0 / 60.0);

        (owner == "first" ? first : second).Invoke(method, 0f);
        // More frames than the timer needs, so a second call would be caught as well.
        host.StepFrames(3, 1.0 / 60.0);

        Assert.Equal((firstTicks, firstTocks, secondTicks, secondTocks), (first.Ticks, first.Tocks, second.Ticks, second.Tocks));
    }

    [Fact]
    public void A_cancelled_repeating_timer_stays_silent_after_its_entry_serves_another()
    {
        var host = new GameHost();
        var a = Make(host, "a");
        var b = Make(host, "b");
        host.Step(1.0 / 60.0);
        a.InvokeRepeating(nameof(Ticker.Tick), 0f, 0.01f);
        host.StepFrames(2, 1.0 / 60.0);
        a.CancelInvoke(nameof(Ticker.Tick));
        host.Step(1.0 / 60.0);
        // Taken after a step that follows the cancel, so the later comparison covers just the time
        // when b's timer runs.
        int before = a.Ticks;
        // b gets a's old entry; a fresh host with the same timer shows what b must count.
        b.InvokeRepeating(nameof(Ticker.Tick), 0f, 0.01f);
        host.StepFrames(5, 1.0 / 60.0);
        var fresh = new GameHost();
        var c = Make(fresh, "c");
        fresh.Step(1.0 / 60.0);
        c.InvokeRepeating(nameof(Ticker.Tick), 0f, 0.01f);
        fresh.StepFrames(5, 1.0 / 60.0);
        Assert.Equal(before, a.Ticks);
        // Five frames last about 0.083 s, so a 0.01 s repeat must fire more than once per frame to
        // pass 5.
        Assert.True(b.Ticks > 5);
        Assert.Equal(c.Ticks, b.Ticks);
    }
}
