namespace Volta.Game.Services.Leaderboard;

public enum LeaderboardState
{
    /// <summary>No links are configured: nothing is ever sent.</summary>
    NotSetUp,
    /// <summary>No list has arrived yet; a read is on its way or due.</summary>
    Waiting,
    /// <summary>A list arrived (it may be empty).</summary>
    Showing,
    /// <summary>The last request failed; a read is tried again after a pause.</summary>
    Unreachable,
}
