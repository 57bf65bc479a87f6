namespace Volta.Game.Services.Leaderboard;

/// <summary>The board answered, but not with a list. The message never holds the link.</summary>
public sealed class LeaderboardException(string message) : Exception(message);
