using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Matchmaking;

/// <summary>The way into a match from the power-up panel's PVP button.</summary>
public static class PvpMatchmaking
{
    /// <summary>
    /// Clears the last match's verdict; then, offline, shows <paramref name="offlineAlert"/> and leaves the power-up
    /// panel as it is; online, shows the matchmaking panel (which starts the search) and hides the power-up panel.
    /// Returns whether the matchmaking opened.
    /// </summary>
    public static bool Open(GameHost host, GameObject? powerUpPanel, GameObject? matchmakingPanel, GameObject? offlineAlert)
    {
        host.Session().IsMatchOver = false;
        if (!NetworkReachability.Of(host).IsReachable)
        {
            host.Log.Info("PVP needs a network connection; the device reports none.");
            offlineAlert?.SetActive(true);
            return false;
        }
        matchmakingPanel?.SetActive(true);
        powerUpPanel?.SetActive(false);
        return true;
    }
}
