/*
 * Drives LeaderboardClient through submits and reads against a BoardServer, and once against a
 * closed port. The client advances only when Update is called, so each test queues work with
 * WantRead or Submit and then lets Settle pump it until nothing is in flight or pending. The tests
 * own the clock and pass it by reference, so time keeps rising across calls.
 */
using System.Net;
using System.Net.Sockets;
using Volta.Game.Services.Leaderboard;

namespace Volta.Leaderboard.Tests;

/// <summary>The game's own client against a real board on loopback.</summary>
public class GameClientTests
{
    /// <summary>
    /// Each pass adds a sixtieth of a second of game time, however little real time went by; the 15
    /// second limit is real time, so a stuck client fails the test instead of hanging it. Update
    /// runs before the first check, so work that was only asked for gets a chance to start.
    /// </summary>
    private static void Settle(LeaderboardClient client, ref double now)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        do
        {
            now += 1.0 / 60.0;
            client.Update(now);
            if (!client.InFlight && !client.SubmitPending) return;
            Thread.Yield();
        }
        while (DateTime.UtcNow < deadline);
        Assert.Fail("The client did not finish talking to the board.");
    }

    [Fact]
    public async Task AScoreSubmittedFromTheGameIsReadBackByName()
    {
        await using var board = await BoardServer.StartAsync();
        var links = LeaderboardLinks.TryCreate(board.ReadBase, board.WriteBase, out var error);
        Assert.Null(error);
        using var fetcher = new HttpTextFetcher();
        using var client = new LeaderboardClient(new LeaderboardService(links, fetcher));
        double now = 0;

        client.WantRead();
        Settle(client, ref now);
        Assert.Equal(LeaderboardState.Showing, client.State);
        // A new board is empty, so the row found later can come only from this test's submit.
        Assert.Empty(client.Rows);

        Assert.True(client.Submit("Zoë/ Ray|", 4321.5f));
        Settle(client, ref now);
        Assert.True(client.LastSubmitAccepted);

        // A second client starts with no rows of its own, so what it shows must have come from the
        // board.
        using var reader = new LeaderboardClient(new LeaderboardService(links, fetcher));
        reader.WantRead();
        Settle(reader, ref now);
        // The slash and the pipe are gone from the name while the space and the ë survive, and
        // 4321.5 comes back as the whole number 4322.
        Assert.Equal(new ScoreListRow("Zoë Ray", "4322"), Assert.Single(reader.Rows));
    }

    [Fact]
    public async Task ANameTheBoardRefusesIsSaidSo()
    {
        await using var board = await BoardServer.StartAsync(o => o.MaxNameLength = 3);
        using var fetcher = new HttpTextFetcher();
        using var client = new LeaderboardClient(new LeaderboardService(LeaderboardLinks.TryCreate(board.ReadBase, board.WriteBase, out _), fetcher));
        double now = 0;
        // "Longer" has six characters against the limit of three set above.
        client.Submit("Longer", 5);
        Settle(client, ref now);
        Assert.False(client.LastSubmitAccepted);
        Assert.Contains("400", client.Problem);
        // The write code must not leak into the text shown to the player.
        Assert.DoesNotContain(BoardServer.WriteCode, client.Problem);
    }

    [Fact]
    public void ABoardThatIsDownIsReportedUnreachable()
    {
        // A port that was free a moment ago: nothing listens on it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var links = LeaderboardLinks.TryCreate($"http://127.0.0.1:{port}/lb/{BoardServer.ReadCode}", $"http://127.0.0.1:{port}/lb/{BoardServer.WriteCode}", out _);
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(5));
        using var client = new LeaderboardClient(new LeaderboardService(links, fetcher));
        double now = 0;
        client.WantRead();
        Settle(client, ref now);
        Assert.Equal(LeaderboardState.Unreachable, client.State);
        Assert.Equal("The board cannot be reached.", client.Problem);
        // The next read must lie in the future, so a board that is down is not asked again on the
        // very next update.
        Assert.True(client.NextReadAt > now);
    }
}
