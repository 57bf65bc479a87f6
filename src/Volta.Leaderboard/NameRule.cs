namespace Volta.Leaderboard;

/// <summary>Which names a board takes: trimmed, 1 to the bound in characters, no field or line breaks and no control characters.</summary>
public static class NameRule
{
    /// <summary>Null when <paramref name="name"/> (already trimmed) may be stored; otherwise why not.</summary>
    public static string? Problem(string name, int maxLength)
    {
        if (name.Length == 0) return "The name is empty.";
        if (name.Length > maxLength) return $"The name is longer than {maxLength} characters.";
        foreach (char c in name)
        {
            if (c is '|' or '/') return "The name may not hold '|' or '/'.";
            if (char.IsControl(c)) return "The name may not hold control characters.";
        }
        return null;
    }
}
