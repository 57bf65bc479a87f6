/*
 * Exercises ProgressStore against real SQLite files in a temporary folder. Most tests write
 * through one store, dispose it and open another on the same path, so the assertions see what
 * reached the file and not what the first store holds in memory. StoreFactory opens the stores and
 * can hand back the captured log lines, which must be empty when a load went cleanly. The
 * allocation tests warm the code up first, measure only the writes or the end of a batch, and then
 * reopen a file to show that the cheap path really saved.
 */
using Microsoft.Data.Sqlite;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Testing;

namespace Volta.Game.Tests.Progress;

public sealed class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so each
    /// case starts with an empty folder and can reuse the same StorePath.
    /// </summary>
    private readonly TempDir _dir = new();
    private string StorePath => _dir.File(DataFolder.StoreFileName);

    /// <summary>
    /// Runs after the test method has returned. Stores held in using declarations are closed by
    /// then, so their files no longer stand in the way of deleting the folder.
    /// </summary>
    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_of_every_kind_survive_closing_and_reopening()
    {
        // The braces matter: the first store must be disposed before the reopening below,
        // otherwise this would test two open stores instead of a close and a reopen.
        using (var store = StoreFactory.Open(StorePath))
        {
            store.SetInt("CoinGame", 1250);
            store.SetInt("CoinGame", 1300); // the later write wins
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("bestScore", 98765.4f);
            store.SetString("MissionSucsess", "3,0,7");
            store.SetString("TimeLucky", "");
        }

        using var reopened = StoreFactory.Open(StorePath, out var lines);
        // The default of -1 differs from both written values, so a lost key (-1) and a lost second
        // write (1250) fail in distinguishable ways.
        Assert.Equal(1300, reopened.GetInt("CoinGame", -1));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(98765.4f, reopened.GetFloat("bestScore"));
        Assert.Equal("3,0,7", reopened.GetString("MissionSucsess", "none"));
        Assert.Equal("", reopened.GetString("TimeLucky", "never written")); // an empty text is a value, not an absence
        // Loading these values back must not log anything, the extreme ints and the empty text
        // included.
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void A_write_reaches_the_file_before_the_store_is_closed()
    {
        using var store = StoreFactory.Open(StorePath);
        store.SetInt("CountKillEnemy", 41);
        store.SetInt("CountKillEnemy", 42);

        // Opened while the first store is still alive. If writes reached the file only on Dispose,
        // this store would read the default 0 and not 42.
        using var second = StoreFactory.Open(StorePath);
        Assert.Equal(42, second.GetInt("CountKillEnemy"));
    }

    [Fact]
    public void Absent_keys_read_as_the_given_default()
    {
        using var store = StoreFactory.Open(StorePath);

        Assert.Equal(1, store.GetInt("currentLevelCharacter0", 1));
        Assert.Equal(-1, store.GetInt("NumberTurnSpin", -1));
        Assert.Equal(0f, store.GetFloat("bestScore"));
        Assert.Equal("", store.GetString("DateDaily"));
        Assert.Equal("fallback", store.GetString("DateDaily", "fallback"));
        // The getters cannot tell a missing key from a stored value equal to the default;
        // TryGetEntry can, and must report absence even after the reads above, so reading a
        // default does not create an entry.
        Assert.False(store.TryGetEntry("DateDaily", out _));
    }

    [Fact]
    public void A_key_read_as_another_kind_gives_the_default_and_a_rewrite_changes_its_kind()
    {
        using (var store = StoreFactory.Open(StorePath))
        {
            store.SetInt("NumberTurnSpin", 0);
            // Kinds are not converted into each other: the stored int 0 comes back neither as 0f
            // nor as "0", but as the default passed in.
            Assert.Equal(7f, store.GetFloat("NumberTurnSpin", 7f));
            Assert.Equal("d", store.GetString("NumberTurnSpin", "d"));
            Assert.Equal(0, store.GetInt("NumberTurnSpin", -1)); // a stored 0 is not the absence marker

            // Two text writes come before the change of kind, so the key already holds a text
            // value when the float replaces it. Only the last kind may survive reopening.
            store.SetString("score", "12");
            store.SetString("score", "13");
            store.SetFloat("score", 13f);
        }

        using var reopened = StoreFactory.Open(StorePath);
        Assert.Equal(0, reopened.GetInt("NumberTurnSpin", -1));
        Assert.Equal(13f, reopened.GetFloat("score"));
        // The earlier text "13" must be gone for good: reading the key as text or as int now gives
        // the caller's default.
        Assert.Equal("none", reopened.GetString("score", "none"));
        Assert.Equal(-5, reopened.GetInt("score", -5));
    }

    [Fact]
    public void Saving_a_change_on_the_frame_allocates_nothing_once_its_key_is_known()
    {
        // Declared outside the block because the store has to be closed before the file is
        // reopened, while the figure is asserted afterwards.
        long allocated;
        using (var store = StoreFactory.Open(StorePath))
        {
            // The first writes of each kind pay for their key and the code's first run.
            for (int i = 0; i < 50; i++)
            {
                store.SetInt(ProgressKeys.CountKillEnemy, i);
                store.SetFloat("bestScore", i * 0.1f);
                store.SetString("MissionSucsess", "3,0,7");
            }

            // Three kinds of write, 200 times over, must cost zero bytes in total. The keys are
            // those from the warm-up, so only the cost of changing a known key is measured.
            allocated = AllocationMeter.FewestBytes(() =>
            {
                for (int i = 0; i < 200; i++)
                {
                    store.SetInt(ProgressKeys.CountKillEnemy, i);
                    store.SetFloat("bestScore", -i * 0.37f);
                    // Alternating two literals makes each write a real change without building
                    // strings in the loop, which would show up as allocation. The last index, 199,
                    // is odd, so "4,1,8" is what must be in the file.
                    store.SetString("MissionSucsess", i % 2 == 0 ? "3,0,7" : "4,1,8");
                }
            });
        }

        Assert.Equal(0, allocated);
        using var reopened = StoreFactory.Open(StorePath);
        Assert.Equal(199, reopened.GetInt(ProgressKeys.CountKillEnemy));
        // The final loop value, i = 199, for the float key. It also differs from anything the
        // warm-up wrote, so a stale value cannot pass.
        Assert.Equal(-199 * 0.37f, reopened.GetFloat("bestScore"));
        Assert.Equal("4,1,8", reopened.GetString("MissionSucsess", "none"));
    }

    [Fact]
    public void The_first_write_of_each_key_the_game_saves_allocates_nothing()
    {
        // The code's first run is paid on a store of its own; each measured run fills another fresh store.
        var stores = new ProgressStore[4];
        // Store 0 is for the warm-up and stores 1 to 3 are for the measured runs. They are all
        // opened here so that the cost of opening stays out of the measurement.
        for (int i = 0; i < stores.Length; i++) stores[i] = StoreFactory.Open(_dir.File($"progress-{i}.db"));
        try
        {
            WriteEveryKey(stores[0], 1);
            int next = 1;
            // The callback takes stores[1], stores[2] and stores[3] in turn through next++. The
            // number of runs must therefore stay at stores.Length - 1: one more would index past
            // the array, and reusing a store would no longer measure first writes.
            long allocated = AllocationMeter.FewestBytes(() => WriteEveryKey(stores[next++], 2), runs: stores.Length - 1);

            Assert.Equal(0, allocated);
            // The last store is filled only by the last measured run, so finding the keys there
            // shows that all the runs took place.
            foreach (var key in ProgressKeyTable.All)
                Assert.True(stores[^1].TryGetEntry(key.Name, out _), key.Name);
        }
        finally
        {
            // Closes the files before the last one is reopened below, and also when an assertion
            // has failed.
            foreach (var store in stores) store.Dispose();
        }

        using var reopened = StoreFactory.Open(_dir.File($"progress-{stores.Length - 1}.db"));
        Assert.Equal(2, reopened.GetInt(ProgressKeys.CountKillEnemy));
        // Equal counts, together with the key check above, mean that the table's keys are all in
        // the file and nothing else is.
        Assert.Equal(ProgressKeyTable.All.Count, reopened.Entries().Count);
    }

    [Fact]
    public void A_store_s_first_save_on_the_thread_that_opened_it_allocates_nothing()
    {
        // A thread of its own, as the game's is: nothing else has saved on it yet.
        long allocated = -1;
        // The allocation counter used here belongs to the current thread, so the store is opened,
        // written and measured inside one lambda on one new thread. The initial -1 makes the test
        // fail if the measurement is never reached.
        var thread = new Thread(() =>
        {
            using var store = StoreFactory.Open(StorePath);
            // Taken after opening, so that only the single SetInt lies between the two readings.
            long before = GC.GetAllocatedBytesForCurrentThread();
            store.SetInt(ProgressKeys.CountKillEnemy, 1);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        thread.Start();
        // Join makes the result visible to this thread, and the lambda's using has closed the
        // store by the time it returns.
        thread.Join();

        Assert.Equal(0, allocated);
        using var reopened = StoreFactory.Open(StorePath);
        Assert.Equal(1, reopened.GetInt(ProgressKeys.CountKillEnemy));
    }

    [Fact]
    public void Ending_a_batch_hands_its_writes_over_without_allocating_and_saves_them_all()
    {
        var stores = new ProgressStore[4];
        var batches = new IDisposable[stores.Length];
        for (int i = 0; i < stores.Length; i++)
        {
            stores[i] = StoreFactory.Open(_dir.File($"progress-{i}.db"));
            // The batch is left open while the keys are written, so the cost of those writes falls
            // outside the measurement and only the end of the batch is measured.
            batches[i] = stores[i].BeginBatch();
            WriteEveryKey(stores[i], i);
        }
        try
        {
            // The code's first run is paid on a store of its own.
            batches[0].Dispose();
            int next = 1;
            // As above, next++ walks through batches 1 to 3, which fixes the number of runs. Each
            // batch can be ended only once for this purpose, hence one store per run.
            long allocated = AllocationMeter.FewestBytes(() => batches[next++].Dispose(), runs: stores.Length - 1);

            Assert.Equal(0, allocated);
        }
        finally
        {
            foreach (var store in stores) store.Dispose();
        }

        // Starts at 1 because store 0 served as the warm-up. Store i was filled with the value i,
        // so a batch saved to the wrong file would be noticed.
        for (int i = 1; i < stores.Length; i++)
        {
            using var reopened = StoreFactory.Open(_dir.File($"progress-{i}.db"));
            Assert.Equal(ProgressKeyTable.All.Count, reopened.Entries().Count);
            Assert.Equal(i, reopened.GetInt(ProgressKeys.CountKillEnemy));
        }
    }

    /// <summary>
    /// Writes one value to each key of the table with the setter for its kind. It runs inside
    /// measured code and must not allocate itself: an index loop needs no enumerator object, and
    /// text keys get a constant instead of a formatted number. Text keys thus ignore the value
    /// argument.
    /// </summary>
    private static void WriteEveryKey(ProgressStore store, int value)
    {
        var keys = ProgressKeyTable.All;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            switch (key.Kind)
            {
                case PreferenceKind.Int: store.SetInt(key.Name, value); break;
                case PreferenceKind.Float: store.SetFloat(key.Name, value); break;
                default: store.SetString(key.Name, "x"); break;
            }
        }
    }

    [Fact]
    public void An_empty_text_is_saved_as_text_not_as_nothing()
    {
        using (var store = StoreFactory.Open(StorePath))
        {
            store.SetString("TimeLucky", "");
            // The empty string is a legal key as well as a legal value, so both columns are
            // tested.
            store.SetString("", "a value under an empty key");
        }

        // Asks SQLite directly, since a store could turn a NULL back into "" and hide the
        // difference. The typeof function gives "null" for NULL and "text" for an empty string.
        using var connection = new SqliteConnection($"Data Source={StorePath}");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT typeof(key), typeof(value) FROM progress WHERE key IN ('TimeLucky', '') ORDER BY key";
        using var rows = query.ExecuteReader();
        var types = new List<string>();
        while (rows.Read()) types.Add(rows.GetString(0) + "/" + rows.GetString(1));
        // Two items are expected, so a row missing altogether also fails. Both look alike, so
        // their order does not matter.
        Assert.Equal(["text/text", "text/text"], types);
    }

    /// <summary>
    /// The cases are given and compared as raw bits because float comparison is too weak here: -0
    /// equals 0 under ==, and NaN does not equal itself.
    /// </summary>
    [Theory]
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x3EAAAAABu)] // 1/3
    [InlineData(0x4B800001u)] // 16777218, beyond the exact-integer range of float
    [InlineData(0x80000000u)] // -0
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x7F7FFFFFu)] // float.MaxValue
    [InlineData(0xFF7FFFFFu)] // float.MinValue
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0xFFC00000u)] // float.NaN
    public void Floats_come_back_bit_for_bit_whatever_the_culture_they_were_written_under(uint bits)
    {
        var value = BitConverter.UInt32BitsToSingle(bits);
        // German formatting uses a decimal comma. If the store formatted with the current culture,
        // 0.1 would be written as "0,1" and would not read back as 0.1 under en-US. The store is
        // disposed before the culture is restored, so closing it also happens under de-DE.
        using (new CultureScope("de-DE"))
        using (var store = StoreFactory.Open(StorePath))
        {
            store.SetFloat("f", value);
            Assert.Equal(bits, BitConverter.SingleToUInt32Bits(store.GetFloat("f")));
        }

        using (new CultureScope("en-US"))
        using (var reopened = StoreFactory.Open(StorePath, out var lines))
        {
            Assert.Equal(bits, BitConverter.SingleToUInt32Bits(reopened.GetFloat("f", 123f)));
            Assert.Empty(lines.Lines);
        }
    }

    /// <summary>
    /// The odd text is used as a key and as a value, so both must be passed to SQL as data. For the
    /// empty case the keys become "" and "#text".
    /// </summary>
    [Theory]
    [InlineData("it's")]
    [InlineData("say \"hi\"")]
    [InlineData("x'); DROP TABLE progress; --")]
    [InlineData("a;b;c")]
    [InlineData("$key")]
    [InlineData(" padded ")]
    [InlineData("")]
    public void Keys_and_texts_with_sql_characters_are_stored_literally(string odd)
    {
        using (var store = StoreFactory.Open(StorePath))
        {
            store.SetInt("CoinGame", 77);
            store.SetInt(odd, 5);
            store.SetString(odd + "#text", odd);
        }

        using var reopened = StoreFactory.Open(StorePath, out var lines);
        Assert.Empty(lines.Lines);
        // This unrelated row must survive; with the DROP TABLE text pasted into a statement it
        // could be lost.
        Assert.Equal(77, reopened.GetInt("CoinGame"));
        Assert.Equal(5, reopened.GetInt(odd));
        Assert.Equal(odd, reopened.GetString(odd + "#text", "missing"));
        // Exactly three entries in ordinal order. For "it's" that is CoinGame, it's, it's#text,
        // since capital letters sort before small ones.
        Assert.Equal(new[] { odd, odd + "#text", "CoinGame" }.OrderBy(k => k, StringComparer.Ordinal),
                     reopened.Entries().Select(e => e.Key));
    }

    [Fact]
    public void Entries_are_sorted_by_key_with_invariant_texts()
    {
        using var culture = new CultureScope("de-DE");
        using var store = StoreFactory.Open(StorePath);
        // Written as text first and as an int further down; the list must show this key once, with
        // the later kind.
        store.SetString("isUnLockPlayer0", "odd but allowed");
        store.SetFloat("bestScore", 1234.5f);
        store.SetInt("CoinGame", -40);
        store.SetInt("Ads_ChooseCharacter", 2);
        store.SetInt("isUnLockPlayer0", 1);

        // Ordinal order puts CoinGame before bestScore, where a dictionary-style culture order
        // would swap them. The text 1234.5 keeps its point although the current culture would
        // write a comma.
        var expected = new[]
        {
            new PreferenceEntry("Ads_ChooseCharacter", PreferenceKind.Int, "2"),
            new PreferenceEntry("CoinGame", PreferenceKind.Int, "-40"),
            new PreferenceEntry("bestScore", PreferenceKind.Float, "1234.5"),
            new PreferenceEntry("isUnLockPlayer0", PreferenceKind.Int, "1"),
        };
        Assert.Equal(expected, store.Entries());
        Assert.True(store.TryGetEntry("bestScore", out var entry));
        Assert.Equal(expected[2], entry);
    }

    [Fact]
    public void A_store_in_a_missing_folder_creates_the_folder()
    {
        // Two levels are missing, because TempDir creates only its own root.
        var path = _dir.File(Path.Combine("a", "b", "progress.db"));
        using (var store = StoreFactory.Open(path))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("IndexCurrentSong", 4);
        }
        using var reopened = StoreFactory.Open(path);
        Assert.Equal(4, reopened.GetInt("IndexCurrentSong"));
    }

    [Fact]
    public void A_failed_save_keeps_the_value_for_the_session_and_is_logged_once()
    {
        using var store = StoreFactory.Open(StorePath, out var lines);
        store.SetInt("CoinGame", 10);

        // A second connection removes the table under the open store, so its next saves fail.
        // Pooling is off so that disposing the connection really closes its hold on the file.
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var drop = other.CreateCommand();
            drop.CommandText = "DROP TABLE progress";
            drop.ExecuteNonQuery();
        }

        store.SetInt("CoinGame", 20);
        store.SetInt("GemGame", 3);

        Assert.Equal(20, store.GetInt("CoinGame"));
        Assert.Equal(3, store.GetInt("GemGame"));
        // Two saves were asked for without a table, but one line is expected, and it names the key
        // that failed first.
        var line = Assert.Single(lines.Lines);
        Assert.StartsWith($"Progress store at {StorePath} could not save \"CoinGame\" (", line);

        // Puts the table back with the same name, so that saves can succeed again.
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var create = other.CreateCommand();
            create.CommandText = "CREATE TABLE progress (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)";
            create.ExecuteNonQuery();
        }
        store.SetInt("GemGame", 4);
        // The background retry may hold the file when the save is asked for; it then saves the change itself.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)).Saved);
        // Recovery is announced too, and as the last line logged.
        Assert.Equal($"Progress store at {StorePath} is saving again.", lines.Lines[^1]);
    }

    [Fact]
    public void Bad_arguments_are_refused_and_leave_the_value_alone()
    {
        // Not in a using, because the test disposes the store itself and then writes to it.
        var store = StoreFactory.Open(StorePath);
        store.SetString("DateDaily", "kept");

        Assert.Throws<ArgumentNullException>(() => store.SetString("DateDaily", null!));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        // The refused null must not have erased or replaced the earlier text.
        Assert.Equal("kept", store.GetString("DateDaily"));

        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("CoinGame", 1));
    }
}
