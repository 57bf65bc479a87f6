namespace Volta.Game.Services.Remote;

/// <summary>How the last fetch of the remote settings went.</summary>
public enum FetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
    /// <summary>No fetch has been made yet.</summary>
    None = 3,
}
