using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Volta.Leaderboard;

/// <summary>
/// The scores in one SQLite file: one row per name holding that name's best. Every call opens its own pooled
/// connection, so requests served at once do not share one.
/// </summary>
public sealed class ScoreStore
{
    private readonly string _connectionString;

    public ScoreStore(string path)
    {
        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS scores (
                name TEXT NOT NULL PRIMARY KEY,
                score INTEGER NOT NULL,
                seconds INTEGER NOT NULL,
                text TEXT NOT NULL,
                set_at TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS scores_by_score ON scores (score DESC);
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>Stores the score unless the name already holds a higher or equal one.</summary>
    public void Submit(string name, long score, long seconds, string text, DateTime now)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO scores (name, score, seconds, text, set_at) VALUES ($name, $score, $seconds, $text, $at)
            ON CONFLICT (name) DO UPDATE SET score = excluded.score, seconds = excluded.seconds, text = excluded.text,
                set_at = excluded.set_at
            WHERE excluded.score > scores.score;
            """;
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$score", score);
        command.Parameters.AddWithValue("$seconds", seconds);
        command.Parameters.AddWithValue("$text", text);
        command.Parameters.AddWithValue("$at", now.ToString("O", CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
    }

    /// <summary>The best <paramref name="count"/> rows, highest score first; ties go to the earlier one.</summary>
    public List<ScoreRow> Top(int count)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, score, seconds, text, set_at FROM scores ORDER BY score DESC, set_at ASC LIMIT $count;";
        command.Parameters.AddWithValue("$count", count);
        var rows = new List<ScoreRow>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var at = DateTime.Parse(reader.GetString(4), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            rows.Add(new ScoreRow(reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetString(3), at));
        }
        return rows;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
