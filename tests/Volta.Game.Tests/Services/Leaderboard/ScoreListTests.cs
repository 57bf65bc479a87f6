/*
 * Checks how ScoreList.Parse turns a board's answer, one line per player with fields split by
 * bars, into rows of name and score. Odd input gives fewer or shorter rows and not an error, and
 * both the row count and the field length are capped.
 */
using Volta.Game.Services.Leaderboard;

namespace Volta.Game.Tests.Services.Leaderboard;

public class ScoreListTests
{
    [Fact]
    public void ABoardAnswerGivesNameAndScoreOfEveryLine()
    {
        var rows = ScoreList.Parse("Mia|5120|0||2026-12-24 20:01:02\nTom|880|0||2026-12-23 08:00:00\n");
        Assert.Equal(new[] { new ScoreListRow("Mia", "5120"), new ScoreListRow("Tom", "880") }, rows);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("\n\n\r\n", 0)]
    [InlineData("||||\n|", 0)]
    public void AnAnswerWithoutNamesGivesNoRows(string? body, int count) => Assert.Equal(count, ScoreList.Parse(body).Count);

    /// <summary>
    /// Empty fields are dropped before positions are counted: "|Ann||42" leaves Ann and 42, so they
    /// become name and score. With one field left, the score is null.
    /// </summary>
    [Theory]
    [InlineData("Solo", "Solo", null)]
    [InlineData("Solo|", "Solo", null)]
    [InlineData("|Ann||42", "Ann", "42")]
    [InlineData("Ann|42|7|said hi|2026-01-01|extra|more", "Ann", "42")]
    [InlineData("Ann|42\r", "Ann", "42")]
    public void EmptyFieldsAreDroppedAndLaterFieldsIgnored(string line, string name, string? score) =>
        Assert.Equal(new ScoreListRow(name, score), Assert.Single(ScoreList.Parse(line)));

    [Fact]
    public void BlankLinesBetweenRowsAreSkipped()
    {
        var rows = ScoreList.Parse("\nA|1\n\n\nB|2\n");
        Assert.Equal(new[] { "A", "B" }, rows.Select(r => r.Name));
    }

    [Fact]
    public void AHugeAnswerIsReadOnlyUpToAFullTable()
    {
        // Far more rows than the table holds, followed by a million characters without a line
        // break, so neither part may add to the result.
        string body = string.Concat(Enumerable.Repeat("Name|123|0||2026-12-24 10:00:00\n", 200_000)) + new string('x', 1_000_000);
        var rows = ScoreList.Parse(body);
        Assert.Equal(ScoreList.MaxRows, rows.Count);
        Assert.All(rows, r => Assert.Equal(new ScoreListRow("Name", "123"), r));
    }

    [Fact]
    public void AnOverlongFieldIsCut()
    {
        // Both fields exceed the limit; the row is kept with each of them shortened.
        var row = Assert.Single(ScoreList.Parse(new string('n', 10_000) + "|" + new string('9', 500)));
        Assert.Equal(ScoreList.MaxFieldLength, row.Name.Length);
        Assert.Equal(ScoreList.MaxFieldLength, row.Score!.Length);
    }
}
