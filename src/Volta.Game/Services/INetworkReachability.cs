namespace Volta.Game.Services;

/// <summary>Whether the device can reach the network right now; asked at the moment a mode that wants it is chosen.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
