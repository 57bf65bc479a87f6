using Volta.Game.Services.Leaderboard;
using Volta.Game.Tests.Services;

namespace Volta.Game.Tests.Services.Leaderboard;

/// <summary>A fetcher whose answers the test gives by hand; it notes how many requests were open at once.</summary>
internal sealed class HeldFetcher : ITextFetcher
{
    private readonly object _gate = new();
    private readonly List<(string Link, TaskCompletionSource<string> Answer)> _calls = new();

    public int MostOpenAtOnce { get; private set; }

    public int Count { get { lock (_gate) return _calls.Count; } }

    public string LinkOf(int call) { lock (_gate) return _calls[call].Link; }

    public Task<string> GetAsync(string link, CancellationToken cancel)
    {
        var answer = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            _calls.Add((link, answer));
            MostOpenAtOnce = Math.Max(MostOpenAtOnce, _calls.Count(c => !c.Answer.Task.IsCompleted));
        }
        return answer.Task;
    }

    public void Answer(int call, string body) { lock (_gate) _calls[call].Answer.SetResult(body); }

    public void Fail(int call, Exception error) { lock (_gate) _calls[call].Answer.SetException(error); }

    /// <summary>Steps the client at <paramref name="now"/> until its request has been taken back (the answer crosses threads).</summary>
    public static void Settle(LeaderboardClient client, double now)
    {
        Assert.True(SpinWait.SpinUntil(() => { client.Update(now); return !client.InFlight; }, TimeSpan.FromSeconds(10)),
            $"The client did not take its answer back {ThreadPoolStatus.Describe()}.");
    }

    /// <summary>Steps the client at <paramref name="now"/> until <paramref name="count"/> requests were made.</summary>
    public void WaitForCalls(LeaderboardClient client, double now, int count)
    {
        Assert.True(SpinWait.SpinUntil(() => { client.Update(now); return Count >= count; }, TimeSpan.FromSeconds(10)),
            $"Expected {count} requests, saw {Count} {ThreadPoolStatus.Describe()}.");
    }
}
