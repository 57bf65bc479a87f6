/*
 * Exercises the leaderboard over real HTTP, from submitting and reading scores to refusals, rate
 * limits and logging. Each test starts its own BoardServer, so the list is empty and no writes
 * have been counted. A score is submitted by a GET under the write code, with name and score in
 * the path, and the list is read under the read code. Most refusal tests also read the list
 * afterwards, to show that nothing was stored.
 */
namespace Volta.Leaderboard.Tests;

public class BoardTests
{
    [Fact]
    public async Task ASubmittedScoreIsReadBackInThePipeFormat()
    {
        await using var board = await BoardServer.StartAsync();
        var (status, body) = await board.GetAsync($"{board.WriteBase}/add-pipe/Ann%20Lee/1234");
        Assert.Equal(200, status);
        // Only the beginning is compared, because the row ends in a time that differs from run to
        // run.
        Assert.StartsWith("Ann Lee|1234|0||", body);

        var (readStatus, list) = await board.GetAsync($"{board.ReadBase}/pipe");
        Assert.Equal(200, readStatus);
        var fields = Assert.Single(list.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Split('|');
        Assert.Equal(5, fields.Length);
        Assert.Equal(new[] { "Ann Lee", "1234", "0", "" }, fields[..4]);
        Assert.True(DateTime.TryParse(fields[4], out _), fields[4]);
    }

    [Fact]
    public async Task EachNameKeepsItsBestAndTheBestComeFirst()
    {
        await using var board = await BoardServer.StartAsync();
        // Mia's 30 must not lower her 50, and her 80 must replace it and lift her above Tom's 70.
        // She still has only one row.
        foreach (var (name, score) in new[] { ("Mia", 50), ("Tom", 70), ("Mia", 30), ("Zed", 10), ("Mia", 80) })
            Assert.Equal(200, (await board.GetAsync($"{board.WriteBase}/add-pipe/{name}/{score}")).Status);

        var (_, list) = await board.GetAsync($"{board.ReadBase}/pipe");
        var rows = list.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('|')[..2]).ToList();
        Assert.Equal(new[] { new[] { "Mia", "80" }, new[] { "Tom", "70" }, new[] { "Zed", "10" } }, rows);
    }

    /// <summary>
    /// The codes are an unknown one, the read code, and the write code with one more character,
    /// which a comparison by prefix would let through.
    /// </summary>
    [Theory]
    [InlineData("wrongcode0123456789")]
    [InlineData(BoardServer.ReadCode)]
    [InlineData(BoardServer.WriteCode + "x")]
    public async Task AWrongWriteCodeIsRefusedAndStoresNothing(string code)
    {
        await using var board = await BoardServer.StartAsync();
        var (status, body) = await board.GetAsync($"{board.Address}/lb/{code}/add-pipe/Eve/999");
        Assert.Equal(403, status);
        Assert.DoesNotContain(BoardServer.WriteCode, body);
        Assert.Equal("", (await board.GetAsync($"{board.ReadBase}/pipe")).Body);
    }

    [Fact]
    public async Task TheWriteCodeDoesNotReadAndAnUnknownBoardIsNotFound()
    {
        await using var board = await BoardServer.StartAsync();
        // The write code gets the same status here as a board that does not exist, so the reply
        // does not tell the two apart.
        Assert.Equal(404, (await board.GetAsync($"{board.WriteBase}/pipe")).Status);
        Assert.Equal(404, (await board.GetAsync($"{board.Address}/lb/ffffffffffffffffffffffff/pipe")).Status);
    }

    /// <summary>
    /// The cases are text, a negative number, a fraction, an exponent, a plus sign sent as %2B, a
    /// number too large for 64 bits, and 1000000001, which fits an int but lies outside the board's
    /// own range.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("-5")]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("%2B7")]
    [InlineData("99999999999999999999")]
    [InlineData("1000000001")]
    public async Task AMalformedOrOutOfRangeScoreIsRefused(string score)
    {
        await using var board = await BoardServer.StartAsync();
        var (status, body) = await board.GetAsync($"{board.WriteBase}/add-pipe/Ann/{score}");
        Assert.Equal(400, status);
        Assert.Contains("whole number", body);
        Assert.Equal("", (await board.GetAsync($"{board.ReadBase}/pipe")).Body);
    }

    /// <summary>
    /// The first name has 26 letters, one over the limit. %7C is the pipe and %0A the line break,
    /// which would split a row of the list into false fields or rows, and the last name is nothing
    /// but spaces.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyz")]
    [InlineData("a%7Cb")]
    [InlineData("a%0Ab")]
    [InlineData("%20%20")]
    public async Task ATooLongOrUnsafeNameIsRefused(string name)
    {
        await using var board = await BoardServer.StartAsync();
        Assert.Equal(400, (await board.GetAsync($"{board.WriteBase}/add-pipe/{name}/10")).Status);
        Assert.Equal("", (await board.GetAsync($"{board.ReadBase}/pipe")).Body);
    }

    [Fact]
    public async Task ANameOfExactlyTheLimitIsTaken()
    {
        await using var board = await BoardServer.StartAsync();
        // Together with the refused name of 26 letters, this fixes the limit at 25 from both
        // sides.
        Assert.Equal(200, (await board.GetAsync($"{board.WriteBase}/add-pipe/{new string('n', 25)}/10")).Status);
    }

    [Fact]
    public async Task WritesBeyondTheLimitAreRefusedWhileReadsGoOn()
    {
        // The window lasts an hour, so it cannot run out and reset the count during the test.
        await using var board = await BoardServer.StartAsync(o => { o.WritesPerWindow = 3; o.WriteWindowSeconds = 3600; });
        // Three different names use up the limit, which shows that writes are not counted per
        // name.
        for (int i = 0; i < 3; i++) Assert.Equal(200, (await board.GetAsync($"{board.WriteBase}/add-pipe/P{i}/{i}")).Status);
        Assert.Equal(429, (await board.GetAsync($"{board.WriteBase}/add-pipe/P9/9")).Status);
        // Guessing codes counts against the limit too.
        Assert.Equal(429, (await board.GetAsync($"{board.Address}/lb/guess0123456789abc/add-pipe/P9/9")).Status);
        Assert.Equal(200, (await board.GetAsync($"{board.ReadBase}/pipe")).Status);
    }

    [Fact]
    public async Task NoLogLineHoldsTheWriteCode()
    {
        await using var board = await BoardServer.StartAsync();
        await board.GetAsync($"{board.WriteBase}/add-pipe/Ann/5");
        // The requests from here on fail in different ways: a bad score, the write code used for
        // reading, and a path with one part too many. Each carries the code in its path, so a log
        // line that quotes the path would give it away.
        await board.GetAsync($"{board.WriteBase}/add-pipe/Ann/bad");
        await board.GetAsync($"{board.WriteBase}/pipe");
        await board.GetAsync($"{board.WriteBase}/add-pipe/Ann/5/extra");
        Assert.DoesNotContain(board.Logs, line => line.Contains(BoardServer.WriteCode, StringComparison.Ordinal));
    }
}
