/*
 * Pins the saved-progress key table: the exact text, kind and default of each key, and how typed
 * reads, writes and additions behave on top of it. The hand-written rows are compared with
 * ProgressKeyTable in both directions, so a changed, missing or extra key fails a test. The
 * remaining tests use an in-memory store for defaults and arithmetic, and a real SQLite file for
 * entries saved under the wrong kind. That last test opens the same file three times, and each
 * stage depends on the one before having been closed.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

/// <summary>
/// xUnit makes a new instance for each test case, so each has its own folder and Dispose runs after
/// each one.
/// </summary>
public sealed class ProgressKeyTableTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // The saved texts are data: this table is written out by hand, so renaming a constant cannot change a key.
    public static TheoryData<string, string, PreferenceKind, string> Keys => new()
    {
        { nameof(ProgressKeys.CoinGame), "CoinGame", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.GemGame), "GemGame", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IndexSelectedCharacter), "indexSelectedCharacter", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IndexSelectedPet), "indexSelectedPet", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.NumberRevive), "numberRevive", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.NumberStartShield), "numberStartShield", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.NumberStartRush500m), "numberStartRush500m", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.NumberStartRush1000m), "numberStartRush1000m", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.NumberDieRush500m), "numberDieRush500m", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IndexDayGift), "IndexDayGift", PreferenceKind.Int, "1" },
        { nameof(ProgressKeys.HasClaimedDailyGift), "CheckDaNhanGiftDay", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.DateDaily), "DateDaily", PreferenceKind.Text, "" },
        { nameof(ProgressKeys.NumberTurnSpin), "NumberTurnSpin", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.TimeLucky), "TimeLucky", PreferenceKind.Text, "" },
        { nameof(ProgressKeys.HasUsedBothWheelSpins), "isHet2VongQuay", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.CountKillEnemy), "CountKillEnemy", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.CountKillBoss), "CountKillBoss", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IsLoginFirst), "IsLoginFirst", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.DateLoginGame), "DateLoginGame", PreferenceKind.Text, "" },
        { nameof(ProgressKeys.MissionSuccess), "MissionSucsess", PreferenceKind.Text, "" },
        { nameof(ProgressKeys.IsOnMusic), "isOnMusic", PreferenceKind.Int, "1" },
        { nameof(ProgressKeys.IsOnSound), "isOnSound", PreferenceKind.Int, "1" },
        { nameof(ProgressKeys.IsKeepLateTap), "isKeepLateTap", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IsShowTutorial), "isShowTutorial", PreferenceKind.Int, "1" },
        { nameof(ProgressKeys.BestScore), "bestScore", PreferenceKind.Float, "0" },
        { nameof(ProgressKeys.Score), "score", PreferenceKind.Float, "0" },
        { nameof(ProgressKeys.AdsChooseCharacter), "Ads_ChooseCharacter", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.CountShowAdsWin), "CountShowAds_Win", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.DateCheckAdsWin), "DateCheckAds_Win", PreferenceKind.Text, "" },
        { nameof(ProgressKeys.CountOpenAds), "CountOpenAds", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.TimeShowAdsGameOver), "TimeShowAdsGameOver", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.LoadPanelLinkStore), "LoadPanelLinkStore", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.OspreyStoreLink), "Osprey_LinkStore", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.MarlinStoreLink), "Marlin_LinkStore", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IndexCurrentSong), "IndexCurrentSong", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.MusicAudioOffsetMs), "MusicAudioOffsetMs", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.MusicFewerFlashes), "MusicFewerFlashes", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.IsUnLockPlayer) + "0-4", "isUnLockPlayer", PreferenceKind.Int, "0" },
        { nameof(ProgressKeys.CurrentLevelCharacter) + "0-4", "currentLevelCharacter", PreferenceKind.Int, "1" },
        { nameof(ProgressKeys.IsUnLockPet) + "0-4", "isUnLockPet", PreferenceKind.Int, "0" },
    };

    /// <summary>
    /// A constant name that ends in "0-4" stands for five keys made by an indexed method. The row
    /// "isUnLockPlayer" is checked as isUnLockPlayer0 up to isUnLockPlayer4, all with the same kind
    /// and default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_has_its_exact_text_kind_and_default(string constant, string text, PreferenceKind kind, string defaultText)
    {
        var names = constant.EndsWith("0-4", StringComparison.Ordinal)
            ? Enumerable.Range(0, 5).Select(i => text + i).ToArray()
            : new[] { text };
        // Plain keys are public constants and can be read by reflection. The indexed ones are
        // methods, for which GetField returns null, so they are checked only through the table
        // below.
        if (!constant.EndsWith("0-4", StringComparison.Ordinal))
            Assert.Equal(text, typeof(ProgressKeys).GetField(constant)!.GetValue(null));

        foreach (var name in names)
        {
            // The whole triple is compared, since a right name with a changed kind or default
            // would alter how existing saves are read.
            var key = ProgressKeyTable.Find(name);
            Assert.NotNull(key);
            Assert.Equal((name, kind, defaultText), (key.Name, key.Kind, key.DefaultText));
        }
    }

    [Fact]
    public void The_table_holds_exactly_the_listed_keys_once_each()
    {
        // An indexed row counts as five keys: 37 plain rows and 3 indexed ones give 37 + 15 = 52.
        // A new key therefore needs a row above as well as an entry in the table.
        var listed = Keys.Sum(row => ((string)row[0]).EndsWith("0-4", StringComparison.Ordinal) ? 5 : 1);
        Assert.Equal(listed, ProgressKeyTable.All.Count);
        // Equal counts alone would let a duplicate hide a missing key, so the names must also be
        // distinct.
        Assert.Equal(ProgressKeyTable.All.Count, ProgressKeyTable.All.Select(k => k.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.Null(ProgressKeyTable.Find("coingame")); // texts are matched exactly
    }

    [Fact]
    public void Reading_through_the_table_gives_its_default_and_refuses_the_wrong_kind()
    {
        var prefs = new MemoryPreferences();
        // Nothing has been stored, so these values can only be the table's defaults. Sound is on
        // and a character's level is 1 from the start, where a bare integer default would give 0.
        Assert.Equal(1, prefs.ReadInt(ProgressKeys.IsOnSound));
        Assert.Equal(1, prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(3)));
        Assert.Equal("", prefs.ReadText(ProgressKeys.MissionSuccess));
        // The best score is a Float key, so reading it as an int throws instead of returning a
        // default. An unlisted key throws as well.
        Assert.Throws<ArgumentException>(() => prefs.ReadInt(ProgressKeys.BestScore));
        Assert.Throws<ArgumentException>(() => prefs.ReadFloat("no such key"));
    }

    /// <summary>
    /// The first case would reach 2147483650, which is 3 over int.MaxValue, so it stops at
    /// 2147483647. The last does the same at the lower end, and 100 with -30 shows that an ordinary
    /// subtraction is untouched.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 10, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(100, -30, 70)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Balances_and_counters_saturate_instead_of_wrapping(int balance, int delta, int expected)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ProgressKeys.CoinGame, balance);
        Assert.Equal(expected, prefs.Add(ProgressKeys.CoinGame, delta));
        // Read the balance back as well, so the returned sum and the stored one cannot differ.
        Assert.Equal(expected, prefs.GetInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void A_value_of_another_kind_is_converted_when_nothing_is_lost_and_a_wrong_kind_write_is_refused()
    {
        var path = _dir.File(DataFolder.StoreFileName);
        // Opening and closing the store first creates the file and its progress table, which the
        // raw insert below relies on.
        using (var store = StoreFactory.Open(path))
        {
            // What an older `prefs set` could store: the right number under the wrong kind.
            store.SetInt("bestScore-free", 0);
        }
        // The rows go in by plain SQL because the store itself refuses a write of the wrong kind.
        // Pooling is off so that disposing the connection really closes the file before the store
        // opens it again.
        using (var raw = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            raw.Open();
            using var c = raw.CreateCommand();
            c.CommandText = "INSERT INTO progress VALUES ('bestScore', 0, '2500'), ('CoinGame', 1, '100'), ('score', 0, '16777217')";
            c.ExecuteNonQuery();
        }

        using (var store = StoreFactory.Open(path, out var lines))
        {
            // An int '2500' under a float key and a float '100' under an int key both convert
            // without loss, so the values are kept.
            Assert.Equal(2500f, store.GetFloat(ProgressKeys.BestScore));
            Assert.Equal(100, store.GetInt(ProgressKeys.CoinGame));
            Assert.False(store.TryGetEntry(ProgressKeys.Score, out _)); // 16777217 has no float: set aside, not rounded
            Assert.Equal(3, lines.Lines.Count);

            // A refused write does not throw: the old 100 stays and the reason becomes the newest
            // log line.
            store.SetFloat(ProgressKeys.CoinGame, 5f);
            Assert.Equal(100, store.GetInt(ProgressKeys.CoinGame));
            Assert.Contains("refused", lines.Lines[^1]);
        }

        using var reopened = StoreFactory.Open(path, out var later);
        Assert.Empty(later.Lines); // the conversions were saved
        // The entry now carries the Float kind with the same text, so the file itself was
        // corrected and not just the value in memory.
        Assert.Equal(new PreferenceEntry("bestScore", PreferenceKind.Float, "2500"), reopened.Entries().Single(e => e.Key == "bestScore"));
    }
}
