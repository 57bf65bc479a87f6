/*
 * Turns score rows into pipe-separated text in the order they are given; ranking and limiting them
 * is the caller's part.
 */
using System.Globalization;
using System.Text;

namespace Volta.Leaderboard;

/// <summary>The board's answer: one line per row, <c>name|score|seconds|text|date</c>, best first.</summary>
public static class PipeList
{
    /// <summary>
    /// Whole seconds and no zone mark: the row's time is printed unconverted, so a reader has to
    /// know it is UTC.
    /// </summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Format(IEnumerable<ScoreRow> rows)
    {
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            text.Append(row.Name).Append('|')
                .Append(row.Score.ToString(CultureInfo.InvariantCulture)).Append('|')
                .Append(row.Seconds.ToString(CultureInfo.InvariantCulture)).Append('|')
                .Append(row.Text).Append('|')
                .Append(row.SetAt.ToString(DateFormat, CultureInfo.InvariantCulture)).Append('\n');
        }
        return text.ToString();
    }
}
