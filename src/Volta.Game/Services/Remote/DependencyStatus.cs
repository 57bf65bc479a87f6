namespace Volta.Game.Services.Remote;

/// <summary>Whether what the remote services need is there.</summary>
public enum DependencyStatus
{
    Available = 0,
    /// <summary>The remote settings address is set but is not an absolute http(s) address.</summary>
    UnusableAddress = 1,
}
