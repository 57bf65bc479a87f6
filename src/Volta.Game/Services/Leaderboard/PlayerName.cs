namespace Volta.Game.Services.Leaderboard;

/// <summary>A name as it goes into a submit link.</summary>
public static class PlayerName
{
    /// <summary>The most characters the name field takes.</summary>
    public const int MaxLength = 25;

    /// <summary>Without '/' and '|' (they would split the link or the board's lines), control characters and outer spaces.</summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var kept = new System.Text.StringBuilder(name.Length);
        foreach (char c in name)
            if (c is not ('/' or '|') && !char.IsControl(c)) kept.Append(c);
        return kept.ToString().Trim();
    }

    /// <summary>The cleaned name escaped for one segment of a link.</summary>
    public static string ForLink(string? name) => Uri.EscapeDataString(Clean(name));
}
