namespace Volta.Game.Services.Network;

/// <summary>A reachability set by hand, for tests and tools.</summary>
public sealed class FixedNetworkReachability(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
