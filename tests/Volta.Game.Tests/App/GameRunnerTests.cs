/*
 * Starts real headless games on data folders, report paths and sound paths that are awkward in
 * some way, and checks which troubles end the run and which cost only a message. A test first puts
 * the obstacle in place, then calls RunGame, then looks at the exit code, the error text and the
 * files under the temporary folder. All the tests share that order, because the obstacle must
 * exist before the runner opens anything.
 */
using Volta.App;
using Volta.App.Cli;
using Volta.Game.Progress;
using Volta.Game.Tests.Progress;

namespace Volta.Game.Tests.App;

public sealed class GameRunnerTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string DataDir => _dir.File("data");

    private (int Code, string Err) RunGame(GameOptions? options = null)
    {
        var error = new StringWriter();
        // The values in the with expression replace whatever the caller passed for those members,
        // so a test can only steer the others, such as Report and AudioOut. Every run is three
        // frames of 1/60 s.
        var o = (options ?? new GameOptions()) with { DataDir = DataDir, ConfigDir = _dir.File("config"), Headless = true, Frames = 3, Seed = 1, FixedDt = 1.0 / 60, Mute = true };
        int code = new GameRunner(o, error).Run();
        return (code, error.ToString());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_it_is_in_use_and_exits()
    {
        Directory.CreateDirectory(DataDir);
        // The lock lives until the test method ends, so the runner meets a folder that is already
        // taken.
        using var first = DataFolderLock.TryTake(DataDir, out _);
        Assert.NotNull(first);

        var (code, err) = RunGame();

        Assert.Equal(GameRunner.FolderInUseExitCode, code);
        Assert.Contains("in use", err);
        // No store file may appear: the runner has to give up before it opens the store, or two
        // games could write to one folder.
        Assert.False(File.Exists(Path.Combine(DataDir, DataFolder.StoreFileName)));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("under a file")]
    [InlineData("root")]
    [InlineData("full disk")]
    public void A_report_path_that_cannot_be_written_costs_one_line_not_the_run(string kind)
    {
        var blocker = _dir.File("a-file");
        File.WriteAllText(blocker, "");
        Directory.CreateDirectory(_dir.File("a-folder"));
        // Each path fails in its own way: a folder cannot be opened as a file, a regular file
        // cannot be a parent folder, and /dev/full opens but refuses the bytes written to it.
        var path = kind switch
        {
            "folder" => _dir.File("a-folder"),
            "under a file" => Path.Combine(blocker, "r.json"),
            "root" => "/",
            _ => "/dev/full",
        };
        if (kind == "full disk" && !File.Exists("/dev/full")) return; // Linux only

        var (code, err) = RunGame(new GameOptions { Report = path });

        Assert.Equal(0, code);
        // Single fails on a second line as well as on none, so a stack trace or a repeated message
        // would break the test.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Cannot write the report to", line);
        Assert.Contains("stopped after 3 frames", File.ReadAllText(Path.Combine(DataDir, DataFolder.LogFileName)));
    }

    [Fact]
    public void A_folder_in_the_log_s_place_sends_the_log_to_standard_error_and_the_game_runs()
    {
        // This creates the data folder too, with a folder bearing the log's name inside it, so the
        // log cannot be opened as a file.
        Directory.CreateDirectory(Path.Combine(DataDir, DataFolder.LogFileName));

        var (code, err) = RunGame();

        Assert.Equal(0, code);
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("log lines go to standard error"));
        Assert.Contains(lines, l => l.Contains("stopped after 3 frames"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_is_reported_and_left_alone()
    {
        Directory.CreateDirectory(DataDir);
        // The store is closed at the end of this block, before a folder takes the "-shm" name that
        // SQLite uses for its shared memory file.
        using (var store = ProgressStore.Open(Path.Combine(DataDir, DataFolder.StoreFileName), new Volta.Engine.Logging.Log()))
            store.SetInt(ProgressKeys.CoinGame, 1234);
        Directory.CreateDirectory(Path.Combine(DataDir, DataFolder.StoreFileName + "-shm"));
        var report = _dir.File("r.json");

        var (code, err) = RunGame(new GameOptions { Report = report });

        Assert.Equal(0, code);
        Assert.Contains(StoreNotice.ObjectName, File.ReadAllText(report)); // the player sees it on screen
        Assert.Contains("cannot be", err);
        Assert.Contains(DataFolder.StoreFileName, err);
        // A store that will not open is not taken for a corrupt one: nothing may be set aside
        // under a ".corrupt-" name, since the saved coins are still good.
        Assert.Empty(Directory.GetFileSystemEntries(DataDir, "*.corrupt-*"));
    }

    [Fact]
    public void The_data_folder_is_the_owner_s_alone_and_log_lines_carry_a_time()
    {
        RunGame();

        // GetUnixFileMode is not supported on Windows. The mask keeps the group and other bits
        // only, so the owner's own bits do not matter.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(DataDir) & (UnixFileMode.GroupRead | UnixFileMode.GroupWrite |
                UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute));
        var first = File.ReadLines(Path.Combine(DataDir, DataFolder.LogFileName)).First();
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} ", first);
    }

    [Fact]
    public void The_sound_of_the_run_is_written_as_a_wav_as_long_as_the_run()
    {
        var wav = _dir.File("sound/run.wav");

        var (code, _) = RunGame(new GameOptions { AudioOut = wav });

        Assert.Equal(0, code);
        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // In the 44-byte WAV header the sample rate stands at byte 24 and the size of the sound
        // data at byte 40.
        int rate = BitConverter.ToInt32(bytes, 24);
        int dataBytes = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataBytes);
        // Dividing by 4 turns bytes into sample frames. Multiplying before dividing keeps the
        // integer sum exact: at a rate of 48000, 3 * 48000 / 60 is 2400 frames, or 9600 bytes.
        Assert.Equal(3 * rate / 60, dataBytes / 4); // the three frames of 1/60 s the run lasts
        Assert.Contains("Sound written to", File.ReadAllText(Path.Combine(DataDir, DataFolder.LogFileName)));
    }

    [Fact]
    public void A_sound_path_that_cannot_be_written_stops_before_the_game_and_says_why()
    {
        Directory.CreateDirectory(_dir.File("a-folder"));

        var (code, err) = RunGame(new GameOptions { AudioOut = _dir.File("a-folder") });

        Assert.Equal(2, code);
        Assert.Contains("Cannot write the sound", err);
        Assert.Contains("folder", err);
    }
}
