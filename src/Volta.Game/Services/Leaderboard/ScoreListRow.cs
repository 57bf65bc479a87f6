namespace Volta.Game.Services.Leaderboard;

/// <summary>One line of a board's answer: the player's name and, when the line has one, the score as sent.</summary>
public readonly record struct ScoreListRow(string Name, string? Score);
