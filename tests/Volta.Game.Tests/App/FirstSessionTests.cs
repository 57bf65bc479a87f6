/*
 * Runs the whole game without a window from script files and judges it by the JSON reports it
 * writes. Each test puts its data, config, script and reports in a temporary folder, then runs
 * GameRunner to its end and reads the reports. A fixed seed and a fixed step of 1/60 second make
 * game time independent of the machine's speed.
 */
using System.Text.Json;
using Volta.App;
using Volta.App.Cli;
using Volta.Game.Tests.Progress;

namespace Volta.Game.Tests.App;

public sealed class FirstSessionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees progress saved by
    /// another.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_first_session_script_walks_every_scene_in_turn_and_comes_back_to_the_power_ups_with_the_coins_paid()
    {
        // Points the script's reports at the temporary folder, where the search below looks for
        // them. The text replaced must match the script's report lines exactly.
        string script = File.ReadAllText(FindScript()).Replace("report first-session-", "report " + _dir.Path + "/first-session-");
        string scriptPath = _dir.File("first.script");
        File.WriteAllText(scriptPath, script);

        var options = new GameOptions
        {
            DataDir = _dir.File("data"), ConfigDir = _dir.File("config"), Headless = true, Seed = 1, FixedDt = 1.0 / 60, Mute = true, Script = scriptPath,
        };
        Assert.Equal(0, new GameRunner(options, TextWriter.Null).Run());

        string[] scenes = ["Splash", "MainMenu", "Tutorial", "Loading", "ChooseCharacter", "GamePlay", "ChooseCharacter"];
        // The walk's order is read from the file names, so the names in the script must sort in
        // the order in which the reports are taken.
        var reports = Directory.GetFiles(_dir.Path, "first-session-*.json").Order(StringComparer.Ordinal)
            .Select(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement).ToList();
        Assert.Equal(scenes, reports.Select(r => r.GetProperty("scene").GetString()));

        var hub = reports[^1].GetProperty("state");
        Assert.Equal(["PowerUpPanel"], hub.GetProperty("hubPanels").EnumerateArray().Select(p => p.GetString()));
        int paid = hub.GetProperty("coins").GetInt32();
        Assert.True(paid > 0, "the run paid no coins");
        var shown = reports[^1].GetProperty("ui").EnumerateArray()
            .Where(e => e.GetProperty("name").GetString() == "Coin_Txt").Select(e => e.GetProperty("text").GetString());
        // The label must show the same amount as the saved state, and just one element may bear
        // that name.
        Assert.Equal([paid.ToString(System.Globalization.CultureInfo.InvariantCulture)], shown);
    }

    [Fact]
    public void Exit_on_the_home_screen_ends_the_game()
    {
        string scriptPath = _dir.File("exit.script");
        // 6.5 seconds at 60 steps a second is frame 390. The run must end within ten frames of
        // that, far below the limit of 2000, which shows that the button ended it.
        File.WriteAllText(scriptPath, "at 6.5 click Exit_Btn\n");
        string report = _dir.File("exit.json");
        var options = new GameOptions
        {
            DataDir = _dir.File("data"), ConfigDir = _dir.File("config"), Headless = true, Seed = 1, FixedDt = 1.0 / 60, Mute = true, Script = scriptPath,
            Frames = 2000, Report = report,
        };
        Assert.Equal(0, new GameRunner(options, TextWriter.Null).Run());
        var end = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal("MainMenu", end.GetProperty("scene").GetString());
        Assert.InRange(end.GetProperty("frames").GetInt32(), 390, 400);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries towards the root until the script turns up, so
    /// the depth of the build output does not matter.
    /// </summary>
    private static string FindScript()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tools", "scripts", "first-session.script");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tools/scripts/first-session.script is not above the test folder.");
    }
}
