/*
 * Checks how Load turns the text of a settings file and a lookup of environment variables into a
 * pair of links. Both are passed in as values, so no real file or process variable is touched.
 * When the settings are missing or unusable, Load returns null and explains why in the notice,
 * which must not contain the write code.
 */
using Volta.Game.Services.Leaderboard;

namespace Volta.Game.Tests.Services.Leaderboard;

public class LeaderboardSettingsTests
{
    /// <summary>
    /// A constant, so that it can be joined into the InlineData arguments below.
    /// </summary>
    private const string Secret = "PrivateWriteCode0123456789";

    /// <summary>
    /// Any other name gives null, just as an unset variable would.
    /// </summary>
    private static Func<string, string?> Env(string? read = null, string? write = null) =>
        name => name == LeaderboardSettings.ReadVariable ? read : name == LeaderboardSettings.WriteVariable ? write : null;

    [Fact]
    public void TheFileGivesBothLinks()
    {
        var links = LeaderboardSettings.Load($"# my board\nread = http://127.0.0.1:5080/lb/abc\nwrite = http://127.0.0.1:5080/lb/{Secret}\n", Env(), out var notice);
        Assert.NotNull(links);
        Assert.Equal("http://127.0.0.1:5080/lb/abc/pipe", links!.ReadLink);
        Assert.DoesNotContain(Secret, notice);
    }

    [Fact]
    public void TheEnvironmentWinsOverTheFile()
    {
        // Only the read link is set in the environment, and the write link still comes from the
        // file, so each link is chosen on its own.
        var links = LeaderboardSettings.Load("read = http://file.example/lb/a\nwrite = http://file.example/lb/b", Env(read: "http://env.example/lb/r"), out _);
        Assert.Equal("http://env.example/lb/r/pipe", links!.ReadLink);
        Assert.StartsWith("http://file.example/lb/b/add-pipe/", links.SubmitLink("n", 1));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("# nothing here\n")]
    public void NothingConfiguredMeansNoBoard(string? file)
    {
        Assert.Null(LeaderboardSettings.Load(file, Env(), out var notice));
        Assert.Contains("No leaderboard is set up", notice);
    }

    /// <summary>
    /// One bad link is enough to lose the whole board. The cases are a wrong scheme, a missing
    /// link, a query string, and an unknown key, which is reported by its line number.
    /// </summary>
    [Theory]
    [InlineData("read = http://a.example/lb/r\nwrite = ftp://a.example/lb/" + Secret, "write link")]
    [InlineData("read = http://a.example/lb/r", "write link")]
    [InlineData("read = file:///etc/passwd\nwrite = http://a.example/lb/" + Secret, "read link")]
    [InlineData("read = http://a.example/lb/r\nwrite = http://a.example/lb/" + Secret + "?x=1", "write link")]
    [InlineData("reed = http://a.example/lb/r", "line 1")]
    public void BadSettingsTurnTheBoardOffAndSaySoWithoutTheWriteCode(string file, string named)
    {
        Assert.Null(LeaderboardSettings.Load(file, Env(), out var notice));
        Assert.Contains(named, notice);
        Assert.DoesNotContain(Secret, notice);
    }
}
