/*
 * Exercises the command that reads and changes saved progress from the command line. The private
 * Run helper calls it with a data folder of the test's own and returns the exit code and both
 * outputs. Tests usually store a value with set, try something, and read it back with get or list,
 * so what is checked is what reached the disk. In the cases here 0 means done, 2 means a refused
 * argument or an unusable folder, and 1 means that the key, the store or the lock stood in the
 * way.
 */
using Volta.App.Cli;

namespace Volta.Game.Tests.App;

public sealed class PrefsCommandTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder. The test for a mistyped folder relies on its
    /// absence.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "volta-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // The folder option goes after the test's own arguments, so it also follows flags such as
        // --new.
        int code = PrefsCommand.Run(args.Concat(new[] { "--data-dir", _dir }).ToList(), o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Set_then_get_and_list_each_kind()
    {
        Assert.Equal(0, Run("set", "numberRevive", "int", "1").Code);
        Assert.Equal(0, Run("set", "bestScore", "float", "123.5").Code);
        Assert.Equal(0, Run("set", "MissionSucsess", "text", "3,0,7").Code);

        Assert.Equal("1", Run("get", "numberRevive").Out.Trim());
        Assert.Equal("123.5", Run("get", "bestScore").Out.Trim());
        Assert.Equal("3,0,7", Run("get", "MissionSucsess").Out.Trim());

        var list = Run("list").Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("numberRevive\tint\t1", list);
        Assert.Contains("bestScore\tfloat\t123.5", list);
    }

    [Theory]
    [InlineData("int", "1.5")]
    [InlineData("int", "99999999999")]
    [InlineData("float", "lots")]
    [InlineData("float", "NaN")]
    [InlineData("bool", "1")]
    [InlineData("float", "100")]   // CoinGame holds an int: the game would read its default
    [InlineData("text", "100")]
    public void A_bad_value_changes_nothing(string kind, string value)
    {
        // The key must already hold an int, so that the refusals for a different kind have
        // something to clash with and the final get can show 50 untouched.
        Run("set", "CoinGame", "int", "50");
        var (code, _, err) = Run("set", "CoinGame", kind, value);
        Assert.Equal(2, code);
        Assert.Contains("nothing was changed", err);
        Assert.Equal("50", Run("get", "CoinGame").Out.Trim());
    }

    [Fact]
    public void Getting_an_absent_key_says_so()
    {
        var (code, _, err) = Run("get", "GemGame");
        Assert.Equal(1, code);
        Assert.Contains("not set", err);
    }

    [Theory]
    [InlineData("CoinGmae", "int", "5", "not a key the game saves")]
    [InlineData("bestScore", "int", "5", "holds a float")]
    [InlineData("", "int", "5", "non-empty")]
    [InlineData("a\tb", "int", "5", "control characters")]
    [InlineData("MissionSucsess", "text", "3,0\n7", "control characters")]
    [InlineData("bestScore", "float", "1e-50", "too small")]
    public void Set_refuses_what_the_game_could_not_read_back(string key, string kind, string value, string why)
    {
        Run("set", "CoinGame", "int", "50");
        var (code, output, err) = Run("set", key, kind, value);
        Assert.Equal(2, code);
        Assert.Contains(why, err);
        Assert.Equal("", output);
        // The whole list is compared, not just CoinGame, so a refused key that was stored anyway
        // would show up.
        Assert.Equal(new[] { "CoinGame\tint\t50" }, Run("list").Out.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_key_outside_the_table_needs_new_and_the_echo_is_what_was_stored()
    {
        var (code, output, _) = Run("set", "myTestKey", "float", "0.1", "--new");
        Assert.Equal(0, code);
        // The echo shows the float in its short form. Widened to a double, the same value would
        // print as 0.10000000149011612.
        Assert.Equal("myTestKey = 0.1", output.Trim());
        Assert.Equal("0.1", Run("get", "myTestKey").Out.Trim());
    }

    [Fact]
    public void Get_and_list_on_a_mistyped_folder_create_nothing()
    {
        var (code, _, err) = Run("get", "CoinGame");
        Assert.Equal(1, code);
        Assert.Contains("no progress is saved", err);
        Assert.Equal(1, Run("list").Code);
        // Reading must not create the folder, or a typing mistake in the path would leave an empty
        // data folder behind.
        Assert.False(Directory.Exists(_dir));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_a_clear_error()
    {
        File.WriteAllText(_dir, "not a folder");
        try
        {
            foreach (var args in new[] { new[] { "list" }, new[] { "set", "CoinGame", "int", "1" } })
            {
                var (code, _, err) = Run(args);
                Assert.Equal(2, code);
                Assert.StartsWith("Cannot use the data folder:", err);
                Assert.Contains(_dir, err);
            }
        }
        finally
        {
            // Dispose would leave this behind, because Directory.Exists is false for a file.
            File.Delete(_dir);
        }
    }

    [Fact]
    public void Set_while_a_game_holds_the_folder_is_refused_but_reading_works()
    {
        Run("set", "CoinGame", "int", "50");
        // The first set has created the folder, so the lock can be taken in it. Leaving the block
        // releases the lock, and the last set then succeeds.
        using (var game = Volta.Game.Progress.DataFolderLock.TryTake(_dir, out _))
        {
            Assert.NotNull(game);
            var (code, _, err) = Run("set", "CoinGame", "int", "999");
            Assert.Equal(1, code);
            Assert.Contains("in use", err);
            Assert.Equal("50", Run("get", "CoinGame").Out.Trim());
        }
        Assert.Equal(0, Run("set", "CoinGame", "int", "999").Code);
    }

    [Fact]
    public void Set_says_so_when_nothing_could_be_saved()
    {
        Run("set", "CoinGame", "int", "50");
        Directory.CreateDirectory(Path.Combine(_dir, "progress.db-shm")); // SQLite cannot make its shared memory

        var (code, output, err) = Run("set", "CoinGame", "int", "999");

        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.Contains("Nothing was saved", err);
        // With the obstacle gone SQLite can open the store again, and the old 50 proves that the
        // failed set left no partial change.
        Directory.Delete(Path.Combine(_dir, "progress.db-shm"));
        Assert.Equal("50", Run("get", "CoinGame").Out.Trim());
    }

    [Fact]
    public void Reading_a_damaged_store_says_so_and_leaves_it_for_the_game()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "progress.db");
        // Plain text lacks the SQLite file header, so the file exists but cannot be read as a
        // database.
        File.WriteAllText(path, "CoinGame=100\n");

        var (code, _, err) = Run("list");

        Assert.Equal(1, code);
        Assert.Contains("damaged", err);
        Assert.Equal("CoinGame=100\n", File.ReadAllText(path));
        // The folder may hold nothing but the original file: no renamed copy, no fresh store and
        // no side files.
        Assert.Equal(new[] { "progress.db" }, Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName));
    }
}
