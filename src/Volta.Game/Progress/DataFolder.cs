namespace Volta.Game.Progress;

/// <summary>Where the game keeps its files: the progress store and the log.</summary>
public static class DataFolder
{
    public const string StoreFileName = "progress.db";
    public const string LogFileName = "volta.log";

    private const string UnixFolderName = "volta-hero";
    private const string DesktopFolderName = "VoltaHero";

    /// <summary>
    /// The data folder, created if missing: <paramref name="overrideDir"/> when given; otherwise
    /// $XDG_DATA_HOME/volta-hero or ~/.local/share/volta-hero on Linux, and the local application data
    /// folder's VoltaHero on Windows and macOS.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    internal static string Resolve(
        string? overrideDir, Func<string, string?> environment, string home, string localAppData, bool desktopLayout)
    {
        string dir;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            dir = overrideDir;
        }
        else if (desktopLayout)
        {
            if (string.IsNullOrEmpty(localAppData))
                throw new IOException("Could not find the local application data folder; give a data folder explicitly.");
            dir = Path.Combine(localAppData, DesktopFolderName);
        }
        else
        {
            // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                dir = Path.Combine(xdg, UnixFolderName);
            else if (!string.IsNullOrEmpty(home))
                dir = Path.Combine(home, ".local", "share", UnixFolderName);
            else
                throw new IOException("Could not find the home folder and XDG_DATA_HOME is not set; give a data folder explicitly.");
        }

        dir = Path.GetFullPath(dir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not create the data folder {dir}: {ex.Message}", ex);
        }
        return dir;
    }
}
