/*
 * Checks the queue that carries work from other threads to the thread that steps the host. Each
 * test builds a muted host, takes its queue with MainThreadQueue.Of, posts actions and then steps,
 * because posted actions run inside Host.Step and not at the moment of posting.
 */
using Volta.Engine;
using Volta.Engine.Logging;
using Volta.Game.Services;

namespace Volta.Game.Tests.Services;

public class MainThreadQueueTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_on_the_game_thread_in_the_next_frame_in_order()
    {
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        var queue = MainThreadQueue.Of(host);
        var ran = new List<(int Value, int Thread)>();

        // A for loop's closures share one i, so each action captures its own copy; without it the
        // recorded values would be 3, 3, 3. WaitAsync turns a post that hangs into a failure after
        // five seconds.
        await Task.Run(() => { for (int i = 0; i < 3; i++) { int value = i; queue.Post(() => ran.Add((value, Environment.CurrentManagedThreadId))); } })
            .WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Empty(ran);

        // Read after the await, because the test may resume on another thread than the one it
        // began on.
        int gameThread = Environment.CurrentManagedThreadId; // the thread that steps the host
        host.Step(1.0 / 60.0);
        Assert.Equal(new[] { 0, 1, 2 }, ran.Select(r => r.Value));
        Assert.All(ran, r => Assert.Equal(gameThread, r.Thread));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_ones_behind_it_still_run()
    {
        var lines = new MemoryLogSink();
        var log = new Log();
        log.Attach(lines);
        var host = GameSetup.CreateHost(new HostOptions { Mute = true, Log = log });
        var queue = MainThreadQueue.Of(host);
        bool after = false;
        queue.Post(() => throw new InvalidOperationException("broken"));
        queue.Post(() => after = true);

        host.Step(1.0 / 60.0);

        Assert.True(after);
        Assert.Contains(lines.Lines, l => l.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_handler_posts_waits_for_the_next_frame()
    {
        var host = GameSetup.CreateHost(new HostOptions { Mute = true });
        var queue = MainThreadQueue.Of(host);
        int runs = 0;
        // The inner post arrives while the queue is being worked off. A queue that drained until
        // empty would reach 2 in the first step.
        queue.Post(() => { runs++; queue.Post(() => runs++); });

        host.Step(1.0 / 60.0);
        Assert.Equal(1, runs);
        host.Step(1.0 / 60.0);
        Assert.Equal(2, runs);
    }
}
