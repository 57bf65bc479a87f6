namespace Volta.Game.Progress;

/// <summary>Where the game keeps its files: the progress store, the log and the lock of the running game.</summary>
public static class DataFolder
{
    public const string StoreFileName = "progress.db";
    public const string LogFileName = "volta.log";
    public const string LockFileName = "volta.lock";

    private const string UnixFolderName = "volta-hero";
    private const string DesktopFolderName = "VoltaHero";

    // Progress and the log are the player's own business.
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// The data folder, created (owner only) if missing: <paramref name="overrideDir"/> when given; otherwise
    /// $XDG_DATA_HOME/volta-hero or ~/.local/share/volta-hero on Linux, and the local application data
    /// folder's VoltaHero on Windows and macOS.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be found or made; the message says which and why.</exception>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, create: true);

    /// <summary>Like <see cref="Resolve(string?)"/> but never creates anything; the folder may not exist.</summary>
    public static string Locate(string? overrideDir) => Resolve(overrideDir, create: false);

    private static string Resolve(string? overrideDir, bool create) =>
        Resolve(
            overrideDir,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(),
            create);

    internal static string Resolve(
        string? overrideDir, Func<string, string?> environment, string home, string localAppData, bool desktopLayout,
        bool create = true)
    {
        string dir;
        if (overrideDir is not null)
        {
            // An empty name must not quietly mean the real profile folder.
            if (string.IsNullOrWhiteSpace(overrideDir))
                throw new IOException("The data folder name is empty; give a folder name.");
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
            else if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
                dir = Path.Combine(home, ".local", "share", UnixFolderName);
            else
                throw new IOException("Could not find the home folder and XDG_DATA_HOME is not set; give a data folder explicitly.");
        }

        try
        {
            dir = Path.GetFullPath(dir);
            if (File.Exists(dir)) throw new IOException("it is a file, not a folder");
            if (create && !Directory.Exists(dir))
            {
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
                else Directory.CreateDirectory(dir, OwnerOnly);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"Could not {(create ? "create" : "use")} the data folder {dir}: {ex.Message}", ex);
        }
        return dir;
    }
}
