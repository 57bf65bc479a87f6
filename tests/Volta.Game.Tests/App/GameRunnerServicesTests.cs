/*
 * Runs a whole headless game in a temporary folder and judges it by its exit code and the files it
 * leaves. Each test prepares the config folder or leaves it absent, calls RunGame once, then reads
 * the log from the data folder. xUnit builds a new instance for each test, so no test sees
 * another's settings.
 */
using Volta.App;
using Volta.App.Cli;
using Volta.Game.Progress;
using Volta.Game.Services.Settings;
using Volta.Game.Tests.Progress;

namespace Volta.Game.Tests.App;

public sealed class GameRunnerServicesTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private (int Code, string Log) RunGame()
    {
        var o = new GameOptions
        {
            DataDir = _dir.File("data"), ConfigDir = _dir.File("config"), Headless = true, Frames = 30, Seed = 1,
            FixedDt = 1.0 / 60, Mute = true,
        };
        // The log is read only after Run returns, so the closing line is in it. Frames = 30 is
        // what "stopped after 30 frames" below refers to.
        int code = new GameRunner(o, new StringWriter()).Run();
        return (code, File.ReadAllText(Path.Combine(_dir.File("data"), DataFolder.LogFileName)));
    }

    [Fact]
    public void A_first_start_writes_the_settings_file_and_starts_the_services()
    {
        var (code, log) = RunGame();

        Assert.Equal(0, code);
        Assert.Equal(SettingsFile.Write(ServiceSettings.Defaults), File.ReadAllText(Path.Combine(_dir.File("config"), SettingsFile.FileName)));
        Assert.Contains("Remote settings: no address is set", log);
        Assert.True(File.Exists(Path.Combine(_dir.File("data"), "events.log")));
    }

    [Fact]
    public void A_broken_settings_file_costs_a_log_line_and_the_game_starts_on_the_defaults()
    {
        Directory.CreateDirectory(_dir.File("config"));
        File.WriteAllBytes(Path.Combine(_dir.File("config"), SettingsFile.FileName), [0xff, 0xfe, 0x00, 0x3d, 0x0a, 0x80, 0x81]);

        var (code, log) = RunGame();

        Assert.Equal(0, code);
        Assert.Contains("Settings: ", log);
        Assert.Contains("stopped after 30 frames", log);
    }
}
