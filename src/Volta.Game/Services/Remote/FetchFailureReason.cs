namespace Volta.Game.Services.Remote;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    None = 0,
    Throttled = 1,
    Error = 2,
}
