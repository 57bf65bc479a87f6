using Volta.Engine;

namespace Volta.Game.Services.Device;

/// <summary>
/// What a screen may ask of the device: to quit, to open a web link, the device's name. The shell that runs the host
/// reads <see cref="QuitRequested"/> and sets <see cref="LinkOpener"/>; without one, links are only logged.
/// </summary>
public sealed class DeviceActions
{
    public bool QuitRequested { get; private set; }

    /// <summary>The last link the game asked to open, whether or not it was opened.</summary>
    public string? LastOpenedLink { get; private set; }

    /// <summary>Opens an http or https link in the browser; true when it was handed over.</summary>
    public Func<Uri, bool>? LinkOpener { get; set; }

    /// <summary>The name the device goes by (the default player name of the high-score table).</summary>
    public string DeviceName { get; set; } = SafeMachineName();

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Opens <paramref name="link"/> when it is an absolute http or https link; anything else is refused and logged.</summary>
    public bool OpenLink(GameHost host, string? link)
    {
        LastOpenedLink = link;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            host.Log.Info("Not opening a link that is not an http or https link.");
            return false;
        }
        if (LinkOpener is { } open && open(uri)) return true;
        host.Log.Info($"No browser to open {uri.GetLeftPart(UriPartial.Path)}.");
        return false;
    }

    private static string SafeMachineName()
    {
        try { return Environment.MachineName; }
        catch (InvalidOperationException) { return "Player"; }
    }

    /// <summary>This host's device actions.</summary>
    public static DeviceActions Of(GameHost host) => host.Services.GetOrAdd(static () => new DeviceActions());
}
