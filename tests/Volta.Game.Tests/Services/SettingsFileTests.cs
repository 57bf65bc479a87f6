/*
 * Checks how the settings file is created, written and parsed, what bad content does to it, and
 * where its folder lies. The test framework makes a new instance for each test, so each one has
 * its own temp folder and log sink. Load is expected to return usable settings even when the file
 * is missing or unreadable, with the log telling what happened.
 */
using Volta.Engine.Logging;
using Volta.Game.Services.Settings;

namespace Volta.Game.Tests.Services;

public sealed class SettingsFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("volta-settings-");
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public SettingsFileTests() => _log.Attach(_lines);

    private string PathOf(string name = SettingsFile.FileName) => Path.Combine(_folder.FullName, name);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_first_start_writes_the_defaults_and_reads_them_back_the_same()
    {
        // The nested folder does not exist yet, so Load has to create it before it can write.
        string path = Path.Combine(_folder.FullName, "nested", SettingsFile.FileName);
        var first = SettingsFile.Load(path, _log);
        var second = SettingsFile.Load(path, _log);

        Assert.True(File.Exists(path));
        Assert.Equal(ServiceSettings.Defaults, first);
        Assert.Equal(ServiceSettings.Defaults, second);
        // Exactly one such line shows that the second Load read the file and did not write it
        // again.
        Assert.Single(_lines.Lines, l => l.StartsWith("Settings: wrote the defaults", StringComparison.Ordinal));
    }

    [Fact]
    public void Written_settings_read_back_as_they_were()
    {
        var settings = new ServiceSettings
        {
            BannerUnit = "b-1", InterstitialUnit = "i-2", RewardedVideoUnit = "r-3", AppOpenUnit = "",
            FailAdLoads = true, RemoteSettingsUrl = "http://127.0.0.1:8080/s?x=1", OspreyStoreLink = "https://example.org/o",
            MarlinStoreLink = "https://example.org/m", MoreGamesLink = "https://example.org/more",
        };
        // The values include an empty unit and a link with its own equals sign, so the parser must
        // accept an empty value and split only at the first sign. The empty log shows that no line
        // was rejected.
        Assert.Equal(settings, SettingsFile.Parse(SettingsFile.Write(settings), "test", _log));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Bad_lines_are_logged_without_their_values_and_leave_their_settings_at_the_defaults()
    {
        // Of the five lines, one has a value that is no boolean, one no equals sign, one an
        // unknown key and one control characters. These give the four log lines, and the good
        // banner line among them still takes effect.
        File.WriteAllText(PathOf(), "ads.fail_loads = maybe\nno equals sign here\nads.secret_code = hunter2\n" +
            "ads.banner_unit = mine\n\0\u0001garbage\n");
        var settings = SettingsFile.Load(PathOf(), _log);

        Assert.Equal(ServiceSettings.Defaults with { BannerUnit = "mine" }, settings);
        Assert.Equal(4, _lines.Lines.Count);
        Assert.DoesNotContain(_lines.Lines, l => l.Contains("hunter2", StringComparison.Ordinal) || l.Contains("maybe", StringComparison.Ordinal));
    }

    [Fact]
    public void A_settings_path_that_cannot_be_read_gives_the_defaults_and_a_line()
    {
        // Reading a folder as a file fails without any change to permissions.
        Directory.CreateDirectory(PathOf()); // a folder where the file should be
        var settings = SettingsFile.Load(PathOf(), _log);

        Assert.Equal(ServiceSettings.Defaults, settings);
        Assert.Single(_lines.Lines, l => l.Contains("using the defaults", StringComparison.Ordinal));
    }

    /// <summary>
    /// An absolute XDG_CONFIG_HOME wins, a relative or missing one falls back to .config under the
    /// home folder, and with no home either the result is null. The variable comes from a lookup
    /// function, so the real environment is not touched.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/p", "/cfg/volta-hero")]
    [InlineData("relative/cfg", "/home/p", "/home/p/.config/volta-hero")]
    [InlineData(null, "/home/p", "/home/p/.config/volta-hero")]
    [InlineData(null, "", null)]
    public void The_config_folder_follows_the_xdg_rules(string? xdg, string home, string? expected) =>
        Assert.Equal(expected, ConfigFolder.Locate(name => name == "XDG_CONFIG_HOME" ? xdg : null, home, "", desktopLayout: false));
}
