namespace Volta.Leaderboard;

/// <summary>One player's best: the name, the score, the seconds and text sent with it, and when it was set (UTC).</summary>
public sealed record ScoreRow(string Name, long Score, long Seconds, string Text, DateTime SetAt);
