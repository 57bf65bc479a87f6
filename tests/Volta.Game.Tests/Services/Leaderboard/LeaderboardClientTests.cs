/*
 * Checks how LeaderboardClient orders reads and submits, keeps one request open at a time and
 * tries again after failures. Time is passed to Update in seconds, so long pauses are played
 * through without waiting. Answers come from a HeldFetcher, which the test completes by call
 * number, counted from 0. They cross threads, so a test calls WaitForCalls before it answers and
 * Settle before it checks the outcome; both keep calling Update at the given time.
 */
using System.Net.Http;
using Volta.Game.Services.Leaderboard;

namespace Volta.Game.Tests.Services.Leaderboard;

public class LeaderboardClientTests
{
    /// <summary>
    /// These addresses are not contacted, because HeldFetcher answers in place of the network.
    /// </summary>
    private static readonly LeaderboardLinks Links =
        LeaderboardLinks.TryCreate("http://127.0.0.1:9/lb/read01", "http://127.0.0.1:9/lb/WriteCode0123456789", out _)!;

    private static (LeaderboardClient Client, HeldFetcher Fetcher) Make()
    {
        var fetcher = new HeldFetcher();
        return (new LeaderboardClient(new LeaderboardService(Links, fetcher)), fetcher);
    }

    [Fact]
    public void AReadAskedForEveryFrameKeepsOneRequestInFlight()
    {
        var (client, fetcher) = Make();
        // 120 frames make two seconds in which a read is wanted on every frame and no answer
        // comes.
        for (int frame = 0; frame < 120; frame++)
        {
            client.WantRead();
            client.Update(frame / 60.0);
        }
        fetcher.WaitForCalls(client, 2.0, 1);
        Assert.Equal(1, fetcher.Count);
        Assert.Equal(LeaderboardState.Waiting, client.State);

        fetcher.Answer(0, "Mia|10|0||2026-12-24 10:00:00\n");
        HeldFetcher.Settle(client, 2.0);
        Assert.Equal(LeaderboardState.Showing, client.State);
        Assert.Equal("Mia", Assert.Single(client.Rows).Name);
        // WantRead is no longer called, so a minute of updates, one second apart, must not start
        // another read.
        for (int frame = 0; frame < 60; frame++) client.Update(3.0 + frame);
        Assert.Equal(1, fetcher.Count);
        Assert.Equal(1, fetcher.MostOpenAtOnce);
    }

    [Fact]
    public void FailedReadsAreTriedAgainAfterADoublingPauseOneAtATime()
    {
        var (client, fetcher) = Make();
        var startedAt = new List<double>();
        // Covers 0 to 40 s. After the failure at 31 s the pause is 30 s, so the next start would
        // be at 61 s, outside the loop.
        for (int frame = 0; frame <= 60 * 40; frame++)
        {
            double now = frame / 60.0;
            client.WantRead();
            client.Update(now);
            if (client.InFlight)
            {
                startedAt.Add(now);
                // startedAt.Count is also the number of requests made so far, so the newest call
                // has the index Count - 1.
                fetcher.WaitForCalls(client, now, startedAt.Count);
                fetcher.Fail(startedAt.Count - 1, new HttpRequestException("connection refused"));
                // The failure is taken back at the same time the request began, so each pause runs
                // from that start: 0 + 1 = 1, 1 + 2 = 3, 3 + 4 = 7.
                HeldFetcher.Settle(client, now);
            }
        }
        Assert.Equal(LeaderboardState.Unreachable, client.State);
        Assert.Equal("The board cannot be reached.", client.Problem);
        Assert.Equal(1, fetcher.MostOpenAtOnce);
        // Pauses of 1, 2, 4, 8, 16 s, then at most 30 s: starts at 0, 1, 3, 7, 15 and 31 s.
        Assert.Equal(new[] { 0.0, 1.0, 3.0, 7.0, 15.0, 31.0 }, startedAt.Select(t => Math.Round(t, 2)));
    }

    [Fact]
    public void ASubmitWaitsForTheReadInFlightThenItsAnswerFillsTheList()
    {
        var (client, fetcher) = Make();
        client.WantRead();
        fetcher.WaitForCalls(client, 0, 1);
        // True means the submit was accepted for sending; it stays queued while the read is open.
        Assert.True(client.Submit("Ann/Lee", 41.5f));
        client.Update(0.1);
        Assert.Equal(1, fetcher.Count);

        fetcher.Answer(0, "");
        fetcher.WaitForCalls(client, 0.2, 2);
        // The slash is cleaned out of the name, and 41.5 rounds to the even neighbour, 42.
        Assert.EndsWith("/lb/WriteCode0123456789/add-pipe/AnnLee/42", fetcher.LinkOf(1));
        fetcher.Answer(1, "AnnLee|42|0||2026-12-24 10:00:00\n");
        HeldFetcher.Settle(client, 0.3);
        Assert.True(client.LastSubmitAccepted);
        Assert.Equal(new ScoreListRow("AnnLee", "42"), Assert.Single(client.Rows));
        Assert.Equal(1, fetcher.MostOpenAtOnce);
    }

    [Fact]
    public void ARefusedSubmitIsNotSentAgainAndKeepsTheList()
    {
        var (client, fetcher) = Make();
        client.WantRead();
        fetcher.WaitForCalls(client, 0, 1);
        fetcher.Answer(0, "Mia|10\n");
        HeldFetcher.Settle(client, 0);
        client.Submit("Ann", 5);
        fetcher.WaitForCalls(client, 0, 2);
        // A LeaderboardException means the board answered and refused, so it is final. An
        // HttpRequestException means the board was not reached, and that submit is kept for
        // another try.
        fetcher.Fail(1, new LeaderboardException("The board answered 429: Too many writes."));
        HeldFetcher.Settle(client, 0);
        // These times lie far beyond the longest pause of 30 s, so a planned retry would show up
        // as a third request.
        for (int i = 0; i < 10; i++) client.Update(100 + i);

        Assert.Equal(2, fetcher.Count);
        Assert.False(client.LastSubmitAccepted);
        Assert.Equal(LeaderboardState.Showing, client.State);
        Assert.Contains("429", client.Problem);
    }

    [Fact]
    public void ASubmitThatCouldNotReachTheBoardIsSentAgainLater()
    {
        var (client, fetcher) = Make();
        client.Submit("Ann", 5);
        fetcher.WaitForCalls(client, 0, 1);
        fetcher.Fail(0, new HttpRequestException("no route"));
        HeldFetcher.Settle(client, 0);
        Assert.True(client.SubmitPending);
        // Half a second is inside the first pause of one second; at 1.0 the pause is over and the
        // submit goes out again.
        client.Update(0.5);
        Assert.Equal(1, fetcher.Count);
        fetcher.WaitForCalls(client, 1.0, 2);
        Assert.Contains("/add-pipe/Ann/5", fetcher.LinkOf(1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/|/")]
    [InlineData("   ")]
    public void ANameThatCleansToNothingIsNotSent(string name)
    {
        var (client, fetcher) = Make();
        // The name is refused inside Submit, so nothing is queued for the Update that follows.
        Assert.False(client.Submit(name, 100));
        client.Update(0);
        Assert.Equal(0, fetcher.Count);
    }

    [Fact]
    public void WithoutLinksNothingIsEverSent()
    {
        var fetcher = new HeldFetcher();
        var client = new LeaderboardClient(new LeaderboardService(null, fetcher));
        client.WantRead();
        Assert.False(client.Submit("Ann", 1));
        client.Update(0);
        Assert.Equal(LeaderboardState.NotSetUp, client.State);
        Assert.Equal(0, fetcher.Count);
    }
}
