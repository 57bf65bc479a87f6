using Volta.Engine;

namespace Volta.Game.Services;

/// <summary>
/// What the game asks of the device beyond drawing and input: opening a web link, and quitting. The desktop shell
/// puts in one that opens the system browser; the default only notes the request, which suits headless runs and tests.
/// </summary>
public class DeviceActions
{
    /// <summary>The player asked to leave the game; the frame loop stops at the end of this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The last link the game asked to open.</summary>
    public string? LastOpenedLink { get; private set; }

    /// <summary>This host's device actions; a plain set until the shell registers its own.</summary>
    public static DeviceActions Of(GameHost host) => host.Services.GetOrAdd(static () => new DeviceActions());

    public void OpenLink(GameHost host, string url)
    {
        LastOpenedLink = url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            host.Log.Info($"Not opening '{url}': only http and https links are opened.");
            return;
        }
        if (!Open(uri)) host.Log.Info($"Could not open the link {uri}.");
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Hands the link to the system; false when it could not.</summary>
    protected virtual bool Open(Uri link) => true;
}
