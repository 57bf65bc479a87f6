/*
 * Checks that LeaderboardOptions.Problem returns null for good options and otherwise names the
 * setting at fault without printing the write code, and that LeaderboardServer.Create refuses the
 * same bad options.
 */
namespace Volta.Leaderboard.Tests;

public class OptionsTests
{
    /// <summary>
    /// Builds a new object on each call, so one case's change cannot reach another.
    /// </summary>
    private static LeaderboardOptions Good() => new() { WriteCode = BoardServer.WriteCode, ReadCode = BoardServer.ReadCode };

    [Fact]
    public void GoodOptionsHaveNoProblem() => Assert.Null(Good().Problem());

    /// <summary>
    /// Each case spoils one setting of a good set and gives a word the problem must contain. Equal
    /// codes expect "differ", since each is valid alone.
    /// </summary>
    public static TheoryData<Action<LeaderboardOptions>, string> Bad => new()
    {
        { o => o.WriteCode = "", "WriteCode" },
        { o => o.WriteCode = "short123", "WriteCode" },
        { o => o.WriteCode = "has/slash/0123456789", "WriteCode" },
        { o => o.ReadCode = "", "ReadCode" },
        { o => o.ReadCode = o.WriteCode, "differ" },
        { o => o.MaxNameLength = 0, "MaxNameLength" },
        { o => o.WritesPerWindow = 0, "WritesPerWindow" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void BadOptionsAreNamedWithoutShowingTheCode(Action<LeaderboardOptions> change, string named)
    {
        var options = Good();
        change(options);
        var problem = options.Problem();
        Assert.NotNull(problem);
        Assert.Contains(named, problem);
        Assert.DoesNotContain(BoardServer.WriteCode, problem);
        Assert.Throws<ArgumentException>(() => LeaderboardServer.Create(options, "http://127.0.0.1:0"));
    }
}
