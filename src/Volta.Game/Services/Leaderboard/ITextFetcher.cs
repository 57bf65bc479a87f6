namespace Volta.Game.Services.Leaderboard;

/// <summary>Gets a link's body as text; fails with <see cref="LeaderboardException"/> or an I/O error.</summary>
public interface ITextFetcher
{
    Task<string> GetAsync(string link, CancellationToken cancel);
}
