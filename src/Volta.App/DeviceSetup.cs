using System.Diagnostics;
using Volta.Engine;
using Volta.Game.Services.Device;
using Volta.Game.Services.Leaderboard;

namespace Volta.App;

/// <summary>What the desktop gives the game: the leaderboard's links from the settings, and a browser for links.</summary>
public static class DeviceSetup
{
    public static void Configure(GameHost host, string dataDir)
    {
        string path = Path.Combine(dataDir, LeaderboardSettings.FileName);
        string? text = null;
        try { if (File.Exists(path)) text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Info($"{LeaderboardSettings.FileName} could not be read ({e.Message}).");
        }
        var links = LeaderboardSettings.Load(text, Environment.GetEnvironmentVariable, out string notice);
        host.Log.Info(notice);
        host.Services.Set(new LeaderboardService(links, new HttpTextFetcher()));
        DeviceActions.Of(host).LinkOpener = OpenInBrowser;
    }

    /// <summary>Hands an http or https link to the system's browser, as one argument, never through a shell.</summary>
    private static bool OpenInBrowser(Uri link)
    {
        try
        {
            var start = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo("xdg-open") { UseShellExecute = false, ArgumentList = { link.AbsoluteUri } };
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
