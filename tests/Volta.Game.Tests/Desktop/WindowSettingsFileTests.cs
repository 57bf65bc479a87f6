/*
 * Saves and loads window settings through real files in a temporary folder, and reads the log to
 * see what was reported. The constructor attaches a memory sink to the log handed to Save and
 * Load, so a test can assert on both the result and the lines written. Failures are expected as a
 * null or false result with a log line, not as an exception.
 */
using Volta.Engine.Logging;
using Volta.Engine.Raylib;

namespace Volta.Game.Tests.Desktop;

public sealed class WindowSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder and an empty log,
    /// and Dispose removes the folder with whatever the case left in it.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("volta-window-");
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public WindowSettingsFileTests() => _log.Attach(_lines);

    public void Dispose() => _dir.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(_dir.FullName, name);

    [Fact]
    public void Saved_settings_read_back_the_same()
    {
        var settings = new WindowSettings(new WindowPlacement(1, -1200, 40, 600, 1066), Fullscreen: true);
        string path = PathOf(WindowSettingsFile.FileName);
        Assert.True(WindowSettingsFile.Save(path, settings, _log));
        Assert.Equal(settings, WindowSettingsFile.Load(path, _log));
        // No temporary file may stay beside the settings after a successful save.
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void No_file_is_no_settings_and_no_complaint()
    {
        // A missing file is an ordinary state, so it gives null without the log line that an
        // unreadable file gets.
        Assert.Null(WindowSettingsFile.Load(PathOf("missing.json"), _log));
        Assert.Empty(_lines.Lines);
    }

    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("{\"monitor\":0,\"x\":1", "not JSON")]
    [InlineData("[1,2,3]", "not a JSON object")]
    [InlineData("{\"monitor\":0,\"x\":1,\"y\":2,\"width\":540}", "no \"height\"")]
    [InlineData("{\"monitor\":0,\"x\":\"left\",\"y\":2,\"width\":540,\"height\":960}", "\"x\" is not a whole number")]
    [InlineData("{\"monitor\":0,\"x\":1.5,\"y\":2,\"width\":540,\"height\":960}", "\"x\" is not a whole number")]
    [InlineData("{\"monitor\":0,\"x\":1,\"y\":2,\"width\":0,\"height\":960}", "a size of 0 x 960")]
    public void A_file_that_cannot_be_read_is_ignored_with_a_log_line_and_left_for_the_next_save(string text, string why)
    {
        string path = PathOf(WindowSettingsFile.FileName);
        File.WriteAllText(path, text);

        Assert.Null(WindowSettingsFile.Load(path, _log));
        // Exactly one line is allowed, and it must hold both the reason and the path.
        var line = Assert.Single(_lines.Lines);
        Assert.Contains(why, line);
        Assert.Contains(path, line);
        // Loading must leave the bad text untouched; it is the save below that replaces it.
        Assert.Equal(text, File.ReadAllText(path));

        var settings = new WindowSettings(new WindowPlacement(0, 10, 20, 540, 960), Fullscreen: false);
        Assert.True(WindowSettingsFile.Save(path, settings, _log));
        Assert.Equal(settings, WindowSettingsFile.Load(path, _log));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_in_the_log()
    {
        // The settings path is a folder, so no file can be written there.
        string path = PathOf("taken");
        Directory.CreateDirectory(path);
        Assert.False(WindowSettingsFile.Save(path, new WindowSettings(new WindowPlacement(0, 0, 0, 540, 960), false), _log));
        Assert.Contains(_lines.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
    }
}
