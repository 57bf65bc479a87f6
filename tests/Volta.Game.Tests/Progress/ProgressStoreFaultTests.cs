/*
 * Checks how the progress store behaves when its file is sound but blocked by a lock, a folder, a
 * missing permission or an interrupted transaction. If the store cannot use the file at open, it
 * works in memory, says so in Notice and leaves the disk as it was. If a save fails later, the
 * value stays readable, SaveProblem is set and a flush writes it once the lock is gone. Tests
 * compare the store's own answers with the committed rows, read over a separate connection, or
 * with the folder's contents.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

/// <summary>A healthy file that cannot be used right now is never set aside, and no write is lost while the game runs.</summary>
public sealed class ProgressStoreFaultTests : IDisposable
{
    private readonly TempDir _dir = new();
    private string StorePath => _dir.File(DataFolder.StoreFileName);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Closes the store before returning, so the tests begin with a saved 1500 and no connection of
    /// their own open.
    /// </summary>
    private void SaveHealthyStore()
    {
        using var store = StoreFactory.Open(StorePath);
        store.SetInt("CoinGame", 1500);
        store.SetFloat("bestScore", 321f);
    }

    /// <summary>
    /// Names only, sorted by ordinal because the file system promises no order. Comparing two
    /// listings catches files added, removed or renamed, but not changed contents.
    /// </summary>
    private string[] Listing() =>
        Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_shared_memory_file_that_cannot_be_made_leaves_the_healthy_file_alone()
    {
        SaveHealthyStore();
        var bytes = File.ReadAllBytes(StorePath);
        // A folder under that name blocks SQLite from creating the file, with no need for a full
        // disk.
        Directory.CreateDirectory(StorePath + "-shm"); // as on a full disk: SQLite cannot make its shared-memory file
        var before = Listing();

        using (var store = StoreFactory.Open(StorePath, out var lines))
        {
            Assert.False(store.IsPersistent);
            Assert.NotNull(store.Notice);
            Assert.Contains(StorePath, store.Notice);
            Assert.Contains("no file was changed", store.Notice);
            Assert.Equal(store.Notice, Assert.Single(lines.Lines));
            store.SetInt("CoinGame", 1); // kept for the session only
            Assert.Equal(1, store.GetInt("CoinGame"));
        }

        Assert.Equal(before, Listing());
        Assert.Equal(bytes, File.ReadAllBytes(StorePath));
        // With the obstacle gone, the same file opens again and gives 1500. The 1 set above lived
        // only in memory and was not written later.
        Directory.Delete(StorePath + "-shm");
        using var reopened = StoreFactory.Open(StorePath);
        Assert.Equal(1500, reopened.GetInt("CoinGame"));
    }

    [Fact]
    public void A_store_under_a_regular_file_reports_where_and_why()
    {
        // A path that runs through a regular file cannot be created, so the store must fall back
        // and name the path in its notice.
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var path = Path.Combine(blocker, DataFolder.StoreFileName);

        using var store = StoreFactory.Open(path);

        Assert.False(store.IsPersistent);
        Assert.Contains(path, store.Notice);
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_database_locked_by_another_program_is_not_set_aside()
    {
        SaveHealthyStore();
        // Declared before the store and therefore disposed after it, so the lock is held for as
        // long as the store is open.
        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using (var exclusive = other.CreateCommand())
        {
            // An exclusive lock in rollback mode keeps every other connection from reading.
            exclusive.CommandText = "PRAGMA journal_mode = DELETE; PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT 1;";
            exclusive.ExecuteNonQuery();
        }

        using var store = StoreFactory.Open(StorePath);

        Assert.False(store.IsPersistent);
        Assert.NotNull(store.Notice);
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// A hot journal is the mark of a transaction cut short. SQLite undoes it on the next open, so
    /// the store must let that happen and not take the half-written pages for damage.
    /// </summary>
    [Fact]
    public void A_hot_rollback_journal_is_rolled_back_not_set_aside()
    {
        MakeStoreWithHotJournal();

        using var store = StoreFactory.Open(StorePath, out var lines);

        Assert.Empty(lines.Lines);
        Assert.True(store.IsPersistent);
        Assert.Equal(1500, store.GetInt("CoinGame")); // the committed value, not the half-written one
        Assert.Equal(200, store.Entries().Count(e => e.Key.StartsWith("row", StringComparison.Ordinal)));
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_read_only_folder_shows_the_saved_progress_and_changes_nothing()
    {
        SaveHealthyStore();
        using var frozen = ImmutableFolder.TryFreeze(_dir.Path);
        if (frozen is null) return; // needs chattr +i (root ignores permission bits); the -shm test covers the same path
        var before = Listing();

        using (var store = StoreFactory.Open(StorePath))
        {
            Assert.False(store.IsPersistent);
            // Unlike a locked file, this one can still be read, so the saved values are shown
            // although nothing can be written.
            Assert.Equal(1500, store.GetInt("CoinGame"));
            Assert.Contains("Saved progress is shown", store.Notice);
        }
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void A_write_blocked_by_another_program_is_kept_and_saved_once_the_lock_goes()
    {
        using var store = StoreFactory.Open(StorePath, out var lines);
        // This 10 is committed before the lock is taken, which makes it the value the file must
        // keep showing while later saves are blocked.
        store.SetInt("CoinGame", 10);

        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock but lets others read, so the store's saves fail
            // while ReadSaved still works.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            // This thread holds the other lock: a save that waited for it would never come back.
            store.SetInt("CoinGame", 20);
            using (store.BeginBatch())
            {
                store.SetInt("GemGame", 3);
                store.SetFloat("bestScore", 99f);
            }

            Assert.Equal(20, store.GetInt("CoinGame"));
            Assert.NotNull(store.SaveProblem);
            // Both the single write and the batch fail to save, yet only one line is logged for
            // the whole blockage.
            Assert.Contains("could not save", Assert.Single(lines.Lines));
            Assert.Equal("10", ReadSaved("CoinGame"));

            hold.CommandText = "ROLLBACK";
            hold.ExecuteNonQuery();
        }

        // The lock is gone by now, so the flush succeeds and returns no error text. The three
        // checks below cover the single write and both values of the batch.
        Assert.Equal((true, (string?)null), store.Flush(TimeSpan.FromMinutes(1)));
        Assert.Equal("20", ReadSaved("CoinGame"));
        Assert.Equal("3", ReadSaved("GemGame"));
        Assert.Equal("99", ReadSaved("bestScore"));
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void A_batch_reaches_the_file_only_whole()
    {
        using var store = StoreFactory.Open(StorePath);
        store.SetInt("CoinGame", 5);

        // While the batch is open, the store answers 45 but the file still holds 5 and has no
        // bestScore. Closing the inner batch must not save, or a crash at that point could leave
        // half of a payout.
        using (store.BeginBatch())
        {
            store.SetFloat("bestScore", 400f);
            using (store.BeginBatch()) store.SetInt("CoinGame", 45); // nested: the outer batch saves
            Assert.Equal(45, store.GetInt("CoinGame")); // reads see the batch at once
            Assert.Equal("5", ReadSaved("CoinGame"));
            Assert.Null(ReadSaved("bestScore"));
        }

        Assert.Equal("45", ReadSaved("CoinGame"));
        Assert.Equal("400", ReadSaved("bestScore"));
    }

    /// <summary>
    /// Reads over its own connection, so it sees only what has been committed. The result is null
    /// when the key has no row.
    /// </summary>
    private string? ReadSaved(string key)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM progress WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }

    /// <summary>
    /// A store in rollback-journal mode copied in the middle of a large transaction: the copy carries a hot journal,
    /// as after a crash, and half-written pages.
    /// </summary>
    private void MakeStoreWithHotJournal()
    {
        // Build the transaction in another file, so that the store's path receives only the
        // finished copies.
        var source = _dir.File("source.db");
        using var connection = new SqliteConnection($"Data Source={source};Pooling=False");
        connection.Open();
        void Run(string sql)
        {
            using var c = connection.CreateCommand();
            c.CommandText = sql;
            c.ExecuteNonQuery();
        }
        // Rollback mode is needed because it keeps the old pages in a "-journal" file beside the
        // database.
        Run("PRAGMA journal_mode = DELETE");
        Run("CREATE TABLE progress (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)");
        Run("INSERT INTO progress VALUES ('CoinGame', 0, '1500')");
        // 200 rows of 500 characters make about 100000 bytes, far more than the two cached pages
        // allowed below, so changed pages must spill to disk.
        Run("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) " +
            "INSERT INTO progress SELECT 'row' || i, 2, printf('%.500c', 'v') FROM n");
        Run("PRAGMA cache_size = 2"); // spill changed pages into the file before the commit
        Run("BEGIN");
        Run("UPDATE progress SET value = '-1' WHERE key = 'CoinGame'");
        // Overwrites each value, the CoinGame one included, so a copy that is not rolled back
        // could not give 1500 or pass as healthy.
        Run("UPDATE progress SET value = printf('%.600c', 'w')");
        Assert.True(File.Exists(source + "-journal"), "the transaction left no journal to copy");
        // Copy both files while the transaction is still open. The journal must bear the name of
        // the copied database, or SQLite would not find it and could not undo the changes.
        File.Copy(source, StorePath);
        File.Copy(source + "-journal", StorePath + "-journal");
        Run("ROLLBACK");
    }
}
