using System.Net.NetworkInformation;

namespace Volta.Game.Services.Network;

/// <summary>The device's own answer: some network interface other than loopback is up.</summary>
public sealed class DeviceNetworkReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
