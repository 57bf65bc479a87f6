/*
 * Checks how a player's name and score are made fit for a submit link. PlayerName.Clean removes
 * characters and trims, ForLink escapes what is left, and LeaderboardLinks joins that with the
 * rounded score.
 */
using Volta.Game.Services.Leaderboard;

namespace Volta.Game.Tests.Services.Leaderboard;

public class PlayerNameTests
{
    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("a/b|c", "abc")]
    [InlineData("//||", "")]
    [InlineData("  Tom  ", "Tom")]
    [InlineData("line\nbreak\t", "linebreak")]
    [InlineData(null, "")]
    public void CleaningTakesOutSlashesBarsAndControlCharacters(string? name, string expected) =>
        Assert.Equal(expected, PlayerName.Clean(name));

    /// <summary>
    /// Slashes and bars are gone before escaping, so they never appear as %2F or %7C. Other
    /// characters are escaped as UTF-8 bytes: ë becomes %C3%AB.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", "Ann%20Lee")]
    [InlineData("a/b|c?d#e", "abc%3Fd%23e")]
    [InlineData("50%&more", "50%25%26more")]
    [InlineData("Zoë", "Zo%C3%AB")]
    [InlineData("..", "..")]
    public void TheLinkFormIsCleanedThenEscaped(string name, string expected) => Assert.Equal(expected, PlayerName.ForLink(name));

    [Fact]
    public void TheSubmitLinkHoldsTheCleanedNameAndTheRoundedScore()
    {
        // The write link ends in a slash and the read link does not; neither result may hold a
        // doubled slash.
        var links = LeaderboardLinks.TryCreate("http://127.0.0.1:5080/lb/0123abcd", "http://127.0.0.1:5080/lb/WRITECODE1234567/", out _)!;
        Assert.Equal("http://127.0.0.1:5080/lb/WRITECODE1234567/add-pipe/Ann%20Lee/1234", links.SubmitLink("Ann/ Lee|", 1234.5f));
        Assert.Equal("http://127.0.0.1:5080/lb/WRITECODE1234567/add-pipe/x/1236", links.SubmitLink("x", 1235.5f));
        Assert.Equal("http://127.0.0.1:5080/lb/0123abcd/pipe", links.ReadLink);
    }

    /// <summary>
    /// Values without a usable whole number, such as NaN and infinity, become 0, as negative scores
    /// do.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void WholeScoresRoundHalvesToEvenAndNeverGoNegative(float score, long expected) =>
        Assert.Equal(expected, LeaderboardLinks.WholeScore(score));

    [Fact]
    public void TheLinksNeverShowTheWriteCode()
    {
        var links = LeaderboardLinks.TryCreate("https://board.example/lb/abc", "https://board.example/lb/SecretWriteCode99", out _)!;
        // ToString is what a log line or message would print if it were handed the links.
        Assert.DoesNotContain("SecretWriteCode99", links.ToString());
    }
}
