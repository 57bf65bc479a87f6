/*
 * Runs HttpTextFetcher against a CannedServer to check that oversized answers and redirects end in
 * a LeaderboardException whose message gives the reason.
 */
using System.Text;
using Volta.Game.Services.Leaderboard;

namespace Volta.Leaderboard.Tests;

public class FetcherTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnAnswerLongerThanTheBoundIsRefusedWithAClearReason(bool saysItsLength)
    {
        // Seven bytes repeated 60,000 times make a body of 420,000 bytes.
        var body = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("Name|1\n", 60_000)));
        // Without Content-Length the body ends only when the connection closes, so its size shows
        // only by reading; both ways must give the same refusal.
        string headers = saysItsLength ? $"Content-Length: {body.Length}\r\n" : "";
        await using var server = new CannedServer("200 OK", headers, body);
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(10));
        var refused = await Assert.ThrowsAsync<LeaderboardException>(() => fetcher.GetAsync(server.Link("/lb/x/pipe"), CancellationToken.None));
        Assert.Contains("longer than", refused.Message);
    }

    [Fact]
    public async Task ARedirectIsNotFollowed()
    {
        await using var server = new CannedServer("302 Found", "Location: http://127.0.0.1:1/elsewhere\r\nContent-Length: 0\r\n", Array.Empty<byte>());
        using var fetcher = new HttpTextFetcher(TimeSpan.FromSeconds(10));
        var refused = await Assert.ThrowsAsync<LeaderboardException>(() => fetcher.GetAsync(server.Link("/lb/code/add-pipe/a/1"), CancellationToken.None));
        // The message must name the 302 itself, not a failure to reach the redirect's target.
        Assert.StartsWith("The board answered 302", refused.Message);
    }
}
