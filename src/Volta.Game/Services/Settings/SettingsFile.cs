using System.Text;
using Volta.Engine.Logging;

namespace Volta.Game.Services.Settings;

/// <summary>
/// The settings file: one "key = value" a line, "#" starts a comment, unknown keys are kept out and named in the log.
/// A missing file is written with the defaults and their explanations; a file that cannot be read or holds a bad
/// line costs a log line and the defaults for what it could not give, never the start.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.conf";

    private static readonly (string Key, string Help, Func<ServiceSettings, string> Read)[] Entries =
    [
        ("ads.banner_unit", "Ad unit of the banner at the bottom of the results.", s => s.BannerUnit),
        ("ads.interstitial_unit", "Ad unit of the full-screen ad between screens.", s => s.InterstitialUnit),
        ("ads.rewarded_video_unit", "Ad unit of the video that revives the hero or doubles the coins.", s => s.RewardedVideoUnit),
        ("ads.app_open_unit", "Ad unit of the ad shown when the game opens.", s => s.AppOpenUnit),
        ("ads.fail_loads", "true: no ad ever loads, so none is shown and play goes on without them.", s => Bool(s.FailAdLoads)),
        ("remote_settings.url", "http(s) address of the remote settings (a JSON object); empty: none.", s => s.RemoteSettingsUrl),
        ("store.osprey_link", "Store page of the first sibling game.", s => s.OspreyStoreLink),
        ("store.marlin_link", "Store page of the second sibling game.", s => s.MarlinStoreLink),
        ("store.more_games_link", "Page behind the home screen's more-games button.", s => s.MoreGamesLink),
    ];

    /// <summary>Reads the file, writing it with the defaults first when there is none.</summary>
    public static ServiceSettings Load(string path, Log log)
    {
        if (!File.Exists(path))
        {
            TryWriteDefaults(path, log);
            return ServiceSettings.Defaults;
        }
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Settings: cannot read {path} ({e.Message}); using the defaults.");
            return ServiceSettings.Defaults;
        }
        return Parse(text, path, log);
    }

    /// <summary>The settings a file's text gives; each bad line is logged and leaves its setting at the default.</summary>
    public static ServiceSettings Parse(string text, string source, Log log)
    {
        var s = ServiceSettings.Defaults;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                log.Info($"Settings: {source} line {lineNo} is not 'key = value'; ignored.");
                continue;
            }
            string key = line[..eq].Trim();
            string value = line[(eq + 1)..].Trim();
            var next = Apply(s, key, value);
            if (next is null)
            {
                // The value is never echoed: a setting may hold something the player keeps to themselves.
                log.Info($"Settings: {source} line {lineNo} ('{Printable(key)}') is not a known key with a valid value; ignored.");
                continue;
            }
            s = next;
        }
        return s;
    }

    private static ServiceSettings? Apply(ServiceSettings s, string key, string value) => key switch
    {
        "ads.banner_unit" => s with { BannerUnit = value },
        "ads.interstitial_unit" => s with { InterstitialUnit = value },
        "ads.rewarded_video_unit" => s with { RewardedVideoUnit = value },
        "ads.app_open_unit" => s with { AppOpenUnit = value },
        "ads.fail_loads" => ParseBool(value) is { } b ? s with { FailAdLoads = b } : null,
        "remote_settings.url" => s with { RemoteSettingsUrl = value },
        "store.osprey_link" => s with { OspreyStoreLink = value },
        "store.marlin_link" => s with { MarlinStoreLink = value },
        "store.more_games_link" => s with { MoreGamesLink = value },
        _ => null,
    };

    /// <summary>The text of a settings file holding <paramref name="settings"/>, every key explained.</summary>
    public static string Write(ServiceSettings settings)
    {
        var b = new StringBuilder();
        b.Append("# Volta Hero settings. One 'key = value' a line; '#' starts a comment.\n");
        b.Append("# Delete this file to get the defaults back; a line the game cannot use is ignored and logged.\n");
        foreach (var (key, help, read) in Entries)
        {
            b.Append('\n').Append("# ").Append(help).Append('\n');
            b.Append(key).Append(" = ").Append(read(settings)).Append('\n');
        }
        return b.ToString();
    }

    private static void TryWriteDefaults(string path, Log log)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, Write(ServiceSettings.Defaults));
            log.Info($"Settings: wrote the defaults to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Info($"Settings: cannot write {path} ({e.Message}); using the defaults.");
        }
    }

    private static bool? ParseBool(string value) => value.ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => null,
    };

    private static string Bool(bool value) => value ? "true" : "false";

    private static string Printable(string text)
    {
        var b = new StringBuilder();
        foreach (char c in text.Length > 60 ? text[..60] : text)
            b.Append(char.IsControl(c) ? '?' : c);
        return b.ToString();
    }

}
