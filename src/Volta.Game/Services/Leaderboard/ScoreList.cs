namespace Volta.Game.Services.Leaderboard;

/// <summary>
/// Reads a board's answer: lines split by newlines, fields by '|'; empty lines and empty fields are dropped, field 0
/// is the name, field 1 the score, later fields are ignored. Only the first <see cref="MaxRows"/> rows are read, and
/// fields are cut at <see cref="MaxFieldLength"/>, so a huge or hostile answer costs no more than a full table.
/// </summary>
public static class ScoreList
{
    public const int MaxRows = 200;
    public const int MaxFieldLength = 64;

    public static List<ScoreListRow> Parse(string? body)
    {
        var rows = new List<ScoreListRow>();
        if (string.IsNullOrEmpty(body)) return rows;
        int start = 0;
        while (start < body.Length && rows.Count < MaxRows)
        {
            int end = body.IndexOf('\n', start);
            if (end < 0) end = body.Length;
            if (ParseLine(body.AsSpan(start, end - start)) is { } row) rows.Add(row);
            start = end + 1;
        }
        return rows;
    }

    private static ScoreListRow? ParseLine(ReadOnlySpan<char> line)
    {
        string? name = null, score = null;
        foreach (var range in line.Split('|'))
        {
            var field = line[range].Trim();
            if (field.IsEmpty) continue;
            string text = field.Length > MaxFieldLength ? field[..MaxFieldLength].ToString() : field.ToString();
            if (name is null) name = text;
            else { score = text; break; }
        }
        return name is null ? null : new ScoreListRow(name, score);
    }
}
