namespace Volta.Game.Services.Settings;

/// <summary>
/// The folder of the settings file: $XDG_CONFIG_HOME/volta-hero or ~/.config/volta-hero on Linux, VoltaHero in the
/// roaming application data folder on Windows and macOS.
/// </summary>
public static class ConfigFolder
{
    private const string UnixFolderName = "volta-hero";
    private const string DesktopFolderName = "VoltaHero";

    public static string? Locate() =>
        Locate(Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    /// <summary>The folder, or null when no home can be found (the game then runs on the defaults).</summary>
    internal static string? Locate(Func<string, string?> environment, string home, string appData, bool desktopLayout)
    {
        if (desktopLayout)
            return string.IsNullOrEmpty(appData) ? null : Path.Combine(appData, DesktopFolderName);
        // A relative XDG_CONFIG_HOME is invalid by the XDG rules and is ignored.
        var xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, UnixFolderName);
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".config", UnixFolderName);
        return null;
    }
}
