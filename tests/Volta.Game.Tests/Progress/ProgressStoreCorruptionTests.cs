/*
 * Checks what opening the progress store does with content it cannot read. A file that is unusable
 * as a whole is moved aside byte for byte and an empty store takes its place, while a single bad
 * row goes to a side table and the other values stay. Tests put a file, a folder or hand-made SQL
 * tables at the store's path, open it through StoreFactory, then look at the log lines and the
 * disk. Many open the store a second time to show that the repair was saved and is not reported
 * again.
 */
using Microsoft.Data.Sqlite;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

public sealed class ProgressStoreCorruptionTests : IDisposable
{
    private readonly TempDir _dir = new();
    private string StorePath => _dir.File(DataFolder.StoreFileName);
    /// <summary>
    /// The suffix is a fixed text, so these tests depend on StoreFactory opening the store with a
    /// clock that yields this same stamp.
    /// </summary>
    private string ExpectedAside => StorePath + ".corrupt-20240305210745";

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each name must have a case in MakeBadFile, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> BadFiles => new()
    {
        "random bytes",
        "plain text",
        "foreign schema",
        "progress table with other columns",
        "damaged page",
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_moved_aside_untouched_and_the_store_starts_empty(string kind)
    {
        MakeBadFile(kind);
        // Read the bytes before opening, because the open moves the file away from this path.
        var original = File.ReadAllBytes(StorePath);

        using (var store = StoreFactory.Open(StorePath, out var lines))
        {
            var line = Assert.Single(lines.Lines);
            Assert.StartsWith($"Progress store at {StorePath} could not be read (", line);
            Assert.EndsWith($"); moved it to {ExpectedAside} and started from defaults.", line);

            Assert.Equal(original, File.ReadAllBytes(ExpectedAside));
            Assert.Empty(store.Entries());
            // The replacement must be a working store on disk and not a fallback in memory, which
            // the value 55 proves by surviving the reopen.
            Assert.True(store.IsPersistent);
            store.SetInt("CoinGame", 55);
        }

        using var reopened = StoreFactory.Open(StorePath, out var later);
        Assert.Empty(later.Lines);
        Assert.Equal(55, reopened.GetInt("CoinGame"));
        // The copy must still be intact after the new store has been written, closed and opened
        // again.
        Assert.Equal(original, File.ReadAllBytes(ExpectedAside));
    }

    /// <summary>
    /// valueSql is pasted into the statement as SQL, which is why the texts carry their own quotes
    /// and why NULL and a blob can be given. The key defaults to "bad", and two cases name a listed
    /// key to bring its expected kind into play.
    /// </summary>
    [Theory]
    [InlineData("9", "'1'")]            // unknown kind
    [InlineData("0", "'abc'")]          // int that is not a number
    [InlineData("0", "'99999999999'")]  // int out of range
    [InlineData("1", "'1,5'")]          // float in a local format
    [InlineData("1", "NULL")]           // missing value
    [InlineData("2", "x'00ff'")]        // text stored as bytes
    [InlineData("2", "'lots'", "CoinGame")] // text under an int key that no number reads from
    [InlineData("0", "'12'", "DateDaily")] // an int is readable as text, so this one is converted, not set aside
    public void One_unreadable_row_is_set_aside_and_every_other_value_is_kept(string kind, string valueSql, string key = "bad")
    {
        // The table is made without NOT NULL so that the NULL value can be inserted. The GemGame
        // and bestScore rows are the healthy neighbours that must come through.
        ExecuteOnNewDatabase(
            "CREATE TABLE progress (key TEXT PRIMARY KEY, kind INTEGER, value TEXT)",
            "INSERT INTO progress VALUES ('GemGame', 0, '500')",
            "INSERT INTO progress VALUES ('bestScore', 1, '1234.5')",
            $"INSERT INTO progress VALUES ('{key}', {kind}, {valueSql})");

        using (var store = StoreFactory.Open(StorePath, out var lines))
        {
            Assert.Equal(500, store.GetInt("GemGame"));
            Assert.Equal(1234.5f, store.GetFloat("bestScore"));
            Assert.Contains($"\"{key}\"", Assert.Single(lines.Lines));
            // Converting the int '12' to text also logs one line naming the key, but nothing is
            // set aside, so the checks on the side table do not apply.
            if (key == "DateDaily")
            {
                Assert.Equal("12", store.GetString("DateDaily"));
                return;
            }
            Assert.False(store.TryGetEntry(key, out _));
        }

        // One bad row must not cause the whole file to be moved.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*.corrupt-*"));
        Assert.Equal(new[] { key }, QueryColumn("SELECT key FROM progress_aside"));
        // The row keeps its stored bytes in the side table.
        Assert.Equal(new[] { kind }, QueryColumn("SELECT CAST(kind AS TEXT) FROM progress_aside"));
        using var reopened = StoreFactory.Open(StorePath, out var later);
        Assert.Empty(later.Lines); // set aside once, not at every start
        Assert.Equal(500, reopened.GetInt("GemGame"));
    }

    /// <summary>
    /// SQLite allows NULL in a TEXT primary key that lacks NOT NULL, so such a row can exist. It
    /// has no name to report, hence the separate wording in the log line.
    /// </summary>
    [Fact]
    public void A_row_without_a_text_key_is_set_aside()
    {
        ExecuteOnNewDatabase(
            "CREATE TABLE progress (key TEXT PRIMARY KEY, kind INTEGER, value TEXT)",
            "INSERT INTO progress VALUES (NULL, 0, '1')",
            "INSERT INTO progress VALUES ('CoinGame', 0, '70')");

        using var store = StoreFactory.Open(StorePath, out var lines);

        Assert.Contains("no text key", Assert.Single(lines.Lines));
        Assert.Equal(70, store.GetInt("CoinGame"));
        Assert.False(File.Exists(ExpectedAside));
    }

    [Fact]
    public void A_second_failure_in_the_same_second_keeps_the_first_copy()
    {
        // Take the first name in advance. The store must then add "-1" instead of overwriting a
        // copy that may be the only one left.
        File.WriteAllText(ExpectedAside, "the earlier copy");
        File.WriteAllText(StorePath, "not a database either, but longer than a header would be..........");

        using var store = StoreFactory.Open(StorePath, out var lines);

        Assert.Equal("the earlier copy", File.ReadAllText(ExpectedAside));
        Assert.True(File.Exists(ExpectedAside + "-1"));
        Assert.EndsWith($"moved it to {ExpectedAside}-1 and started from defaults.", Assert.Single(lines.Lines));
    }

    [Fact]
    public void A_folder_in_the_store_s_place_is_moved_aside_with_its_contents()
    {
        // A folder can be moved aside like a file, and what is in it moves along.
        Directory.CreateDirectory(StorePath);
        File.WriteAllText(Path.Combine(StorePath, "inside.txt"), "keep me");

        using var store = StoreFactory.Open(StorePath, out var lines);

        Assert.Equal("keep me", File.ReadAllText(Path.Combine(ExpectedAside, "inside.txt")));
        Assert.Contains("it is a folder", Assert.Single(lines.Lines));
        store.SetInt("CoinGame", 1);
        // File.Exists is false for a folder, so this shows that a real store file now stands at
        // the path.
        Assert.True(File.Exists(StorePath));
    }

    /// <summary>
    /// An empty file holds nothing to rescue, so it is used in place: no log line, no copy, and a
    /// value written to it survives a reopen.
    /// </summary>
    [Theory]
    [InlineData(false)] // a zero-length file
    [InlineData(true)]  // a SQLite database without any table
    public void An_empty_database_is_adopted_without_complaint(bool sqliteEmpty)
    {
        if (sqliteEmpty) ExecuteOnNewDatabase("PRAGMA user_version = 0");
        else File.WriteAllBytes(StorePath, Array.Empty<byte>());

        using (var store = StoreFactory.Open(StorePath, out var lines))
        {
            Assert.Empty(lines.Lines);
            store.SetString("DateLoginGame", "2024-03-05 09:07:45 PM");
        }

        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*.corrupt-*"));
        using var reopened = StoreFactory.Open(StorePath);
        Assert.Equal("2024-03-05 09:07:45 PM", reopened.GetString("DateLoginGame"));
    }

    private void MakeBadFile(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The seed is fixed, so each run meets the same bytes and a failure can be
                // repeated.
                new Random(20240305).NextBytes(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "plain text":
                File.WriteAllText(StorePath, "CoinGame=100\nGemGame=5\n");
                break;
            case "foreign schema":
                // This is a valid SQLite database, so it is refused for lacking the progress table
                // and not for its format.
                ExecuteOnNewDatabase(
                    "CREATE TABLE scores (id INTEGER PRIMARY KEY, name TEXT, points INTEGER)",
                    "INSERT INTO scores (name, points) VALUES ('someone', 100)");
                break;
            case "progress table with other columns":
                // The table name matches here but the columns do not, so checking for the name
                // alone would not be enough.
                ExecuteOnNewDatabase(
                    "CREATE TABLE progress (name TEXT, amount REAL)",
                    "INSERT INTO progress VALUES ('CoinGame', 100)");
                break;
            case "damaged page":
                using (var store = StoreFactory.Open(StorePath))
                {
                    // 200 values of 50 characters are 10000 bytes, more than one page of 4096, so
                    // the table spreads over several pages.
                    for (var i = 0; i < 200; i++) store.SetString("key" + i, new string('v', 50));
                }
                // Page 2 holds the table's root; fill it with garbage.
                using (var file = new FileStream(StorePath, FileMode.Open, FileAccess.Write))
                {
                    var pageSize = 4096;
                    // Byte 4096 is where page 2 begins. Page 1 with the file header and the schema
                    // stays intact, so the file still looks like a database until the table is
                    // read.
                    file.Position = pageSize;
                    file.Write(Enumerable.Repeat((byte)0xA5, pageSize).ToArray());
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Opens its own read-only connection, so it sees what is in the file and not what a store
    /// holds in memory. GetString throws on NULL, so the query must return text.
    /// </summary>
    private List<string> QueryColumn(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var result = new List<string>();
        while (reader.Read()) result.Add(reader.GetString(0));
        return result;
    }

    /// <summary>
    /// The default open mode creates the file if it is missing. Each statement commits on its own,
    /// and with pooling off the file is closed on return, before the store opens or moves it.
    /// </summary>
    private void ExecuteOnNewDatabase(params string[] statements)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
