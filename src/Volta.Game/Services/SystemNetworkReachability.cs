using System.Net.NetworkInformation;

namespace Volta.Game.Services;

/// <summary>The operating system's answer: reachable while any network connection other than loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                // A system that cannot say is taken as offline: the player is told, and nothing else changes.
                return false;
            }
        }
    }
}
