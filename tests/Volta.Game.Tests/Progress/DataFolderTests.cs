/*
 * Checks how the game's data folder is chosen, created and reported when it cannot be used. A
 * named folder wins, then the application data folder in the desktop layout, then an absolute
 * XDG_DATA_HOME, then .local/share under the home folder. Resolve also creates the folder, while
 * Locate only works out its path.
 */
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("custom", "xdg", false, "custom")]
    [InlineData("custom", null, true, "custom")]
    [InlineData(null, "xdg", false, "xdg/volta-hero")]
    [InlineData(null, null, false, "home/.local/share/volta-hero")]
    [InlineData(null, "", false, "home/.local/share/volta-hero")]
    [InlineData(null, "relative/xdg", false, "home/.local/share/volta-hero")] // relative XDG paths are ignored
    [InlineData(null, "xdg", true, "appdata/VoltaHero")]
    public void The_folder_is_chosen_and_created(string? overrideDir, string? xdg, bool desktop, string expected)
    {
        // Puts ordinary names under the temporary folder but passes null, empty and relative
        // values on unchanged, since their exact form is what those cases test.
        string? Root(string? p) => p is null || p == "" || p.StartsWith("relative") ? p : Path.Combine(_dir.Path, p);
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Root(xdg) };

        // The environment and both base folders are passed in, so the machine's own settings do
        // not decide the result.
        var dir = DataFolder.Resolve(Root(overrideDir), name => env.GetValueOrDefault(name),
                                     Path.Combine(_dir.Path, "home"), Path.Combine(_dir.Path, "appdata"), desktop);

        Assert.Equal(Path.GetFullPath(Path.Combine(_dir.Path, expected)), dir);
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void Without_any_home_the_caller_is_told_to_name_a_folder()
    {
        // With no named folder, no variable and blank base folders, there is nothing left to build
        // a path from.
        var ex = Assert.Throws<IOException>(() => DataFolder.Resolve(null, _ => null, "", "", desktopLayout: false));
        Assert.Contains("give a data folder", ex.Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_reported_with_its_path()
    {
        // A file cannot have a folder inside it, so creation fails whatever rights the user
        // running the test has.
        var blocker = _dir.File("a-file");
        File.WriteAllText(blocker, "");
        var wanted = Path.Combine(blocker, "data");

        var ex = Assert.Throws<IOException>(() => DataFolder.Resolve(wanted));
        Assert.Contains(wanted, ex.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_folder_name_is_refused_rather_than_meaning_the_profile_folder(string name)
    {
        // Null means "choose for me", but a blank name is an error and does not fall back to the
        // defaults.
        var ex = Assert.Throws<IOException>(() => DataFolder.Resolve(name));
        Assert.Contains("empty", ex.Message);
    }

    [Fact]
    public void A_file_named_as_the_folder_is_reported_and_locating_creates_nothing()
    {
        var file = _dir.File("data");
        File.WriteAllText(file, "");
        Assert.Contains("is a file", Assert.Throws<IOException>(() => DataFolder.Resolve(file)).Message);

        var missing = _dir.File("not-yet");
        Assert.Equal(missing, DataFolder.Locate(missing));
        Assert.False(Directory.Exists(missing));
    }
}
