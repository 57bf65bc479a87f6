namespace Volta.Game.Services.Leaderboard;

/// <summary>
/// Where the board's links come from: the environment (<see cref="ReadVariable"/>, <see cref="WriteVariable"/>) or,
/// for whichever is not set there, the file <see cref="FileName"/> in the data folder, with lines <c>read = LINK</c>
/// and <c>write = LINK</c> (<c>#</c> starts a comment). The write link holds the board's write code, so it is never
/// built into the game, logged or shown.
/// </summary>
public static class LeaderboardSettings
{
    public const string FileName = "leaderboard.txt";
    public const string ReadVariable = "VOLTA_LEADERBOARD_READ";
    public const string WriteVariable = "VOLTA_LEADERBOARD_WRITE";

    /// <summary>
    /// The links, or null with <paramref name="notice"/> saying why (nothing configured, or what is wrong, never quoting
    /// the write link). <paramref name="fileText"/> is the settings file's text, or null when there is none.
    /// </summary>
    public static LeaderboardLinks? Load(string? fileText, Func<string, string?> environment, out string notice)
    {
        string? read = Blank(environment(ReadVariable));
        string? write = Blank(environment(WriteVariable));
        if (fileText is not null)
        {
            int lineNo = 0;
            foreach (var raw in fileText.Split('\n'))
            {
                lineNo++;
                string line = raw.Trim();
                if (line.Length == 0 || line.StartsWith('#')) continue;
                int eq = line.IndexOf('=');
                string key = eq < 0 ? line : line[..eq].Trim().ToLowerInvariant();
                string value = eq < 0 ? "" : line[(eq + 1)..].Trim();
                if (key == "read") read ??= Blank(value);
                else if (key == "write") write ??= Blank(value);
                else
                {
                    notice = $"{FileName} line {lineNo}: expected 'read = LINK' or 'write = LINK'; the leaderboard is off.";
                    return null;
                }
            }
        }
        if (read is null && write is null)
        {
            notice = $"No leaderboard is set up ({ReadVariable} and {WriteVariable}, or {FileName} in the data folder).";
            return null;
        }
        var links = LeaderboardLinks.TryCreate(read, write, out var error);
        notice = links is null ? error + " The leaderboard is off." : $"Scores go to the {links}.";
        return links;
    }

    private static string? Blank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
