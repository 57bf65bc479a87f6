namespace Volta.Game.Services.Leaderboard;

/// <summary>What a host talks to the board with: its links (null when none are configured) and the fetcher.</summary>
public sealed class LeaderboardService(LeaderboardLinks? links, ITextFetcher fetcher)
{
    public LeaderboardLinks? Links { get; } = links;
    public ITextFetcher Fetcher { get; } = fetcher;
}
