namespace Volta.Leaderboard;

/// <summary>
/// How a board is run. The write code is the board's password: it comes from configuration (the
/// <c>Leaderboard__WriteCode</c> environment variable or a settings file) and is never logged or sent back.
/// </summary>
public sealed class LeaderboardOptions
{
    public const string Section = "Leaderboard";

    /// <summary>The code in the write link; 16 to 64 letters and digits.</summary>
    public string WriteCode { get; set; } = "";

    /// <summary>The code in the read link; 8 to 64 letters and digits, different from the write code.</summary>
    public string ReadCode { get; set; } = "";

    /// <summary>The SQLite file that holds the scores.</summary>
    public string DatabasePath { get; set; } = "leaderboard.db";

    public int MaxNameLength { get; set; } = 25;

    /// <summary>The highest score a submit may carry.</summary>
    public long MaxScore { get; set; } = 1_000_000_000;

    /// <summary>How many rows a read answers with, best first.</summary>
    public int ListLength { get; set; } = 100;

    /// <summary>Writes one client may make per <see cref="WriteWindowSeconds"/>.</summary>
    public int WritesPerWindow { get; set; } = 10;

    public int WriteWindowSeconds { get; set; } = 60;

    /// <summary>What is wrong with these options, or null when the board can run with them.</summary>
    public string? Problem()
    {
        if (!IsCode(WriteCode, 16))
            return $"{Section}:WriteCode must be 16 to 64 letters and digits (set it in the environment as {Section}__WriteCode).";
        if (!IsCode(ReadCode, 8))
            return $"{Section}:ReadCode must be 8 to 64 letters and digits (set it in the environment as {Section}__ReadCode).";
        if (string.Equals(WriteCode, ReadCode, StringComparison.Ordinal))
            return $"{Section}:ReadCode must differ from the write code, or anyone who reads could write.";
        if (MaxNameLength is < 1 or > 200) return $"{Section}:MaxNameLength must be 1 to 200.";
        if (MaxScore < 0) return $"{Section}:MaxScore must not be negative.";
        if (ListLength is < 1 or > 10_000) return $"{Section}:ListLength must be 1 to 10000.";
        if (WritesPerWindow < 1 || WriteWindowSeconds < 1) return $"{Section}:WritesPerWindow and WriteWindowSeconds must be at least 1.";
        if (string.IsNullOrWhiteSpace(DatabasePath)) return $"{Section}:DatabasePath must name a file.";
        return null;
    }

    private static bool IsCode(string code, int minLength) =>
        code.Length >= minLength && code.Length <= 64 && code.All(char.IsAsciiLetterOrDigit);
}
