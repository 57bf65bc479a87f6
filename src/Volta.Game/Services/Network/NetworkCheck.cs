using Volta.Engine;

namespace Volta.Game.Services.Network;

/// <summary>What the screens ask before a mode that needs the network.</summary>
public static class NetworkCheck
{
    /// <summary>The installed reachability's answer; a host without services (tests, tools) counts as online.</summary>
    public static bool IsReachable(GameHost host) => host.Services.Find<ServiceContext>()?.Network.IsReachable ?? true;
}
