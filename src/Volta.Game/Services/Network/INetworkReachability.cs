namespace Volta.Game.Services.Network;

/// <summary>Whether the device has a network to reach.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
