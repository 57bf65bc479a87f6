using Volta.Engine;

namespace Volta.Game.Services;

/// <summary>The host's reachability check: the system's unless one was set on the host (tests set their own).</summary>
public static class NetworkReachability
{
    public static INetworkReachability Of(GameHost host) =>
        host.Services.GetOrAdd<INetworkReachability>(static () => new SystemNetworkReachability());
}
