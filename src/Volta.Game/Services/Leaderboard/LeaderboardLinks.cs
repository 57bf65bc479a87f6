using System.Globalization;

namespace Volta.Game.Services.Leaderboard;

/// <summary>
/// The board's two base links: the read link (public) and the write link, whose last segment is the board's write
/// code. The write link is a secret: <see cref="ToString"/> and every message here leave it out.
/// </summary>
public sealed class LeaderboardLinks
{
    private readonly string _write;
    private readonly string _read;

    private LeaderboardLinks(string read, string write)
    {
        _read = read.TrimEnd('/');
        _write = write.TrimEnd('/');
    }

    public string ReadLink => _read + "/pipe";

    /// <summary>Where the score list is read; safe to show.</summary>
    public string ReadBase => _read;

    /// <summary>The submit link for a name (cleaned and escaped here) and a score (rounded, halves to even, at least 0).</summary>
    public string SubmitLink(string name, float score) =>
        $"{_write}/add-pipe/{PlayerName.ForLink(name)}/{WholeScore(score).ToString(CultureInfo.InvariantCulture)}";

    public static long WholeScore(float score) =>
        float.IsFinite(score) && score > 0f ? (long)Math.Round((double)score, MidpointRounding.ToEven) : 0L;

    /// <summary>Both links must be absolute http or https links; the error never quotes the write link.</summary>
    public static LeaderboardLinks? TryCreate(string? read, string? write, out string? error)
    {
        if (!IsWebLink(read)) { error = "The leaderboard's read link is not an http or https link."; return null; }
        if (!IsWebLink(write)) { error = "The leaderboard's write link is not an http or https link."; return null; }
        error = null;
        return new LeaderboardLinks(read!, write!);
    }

    private static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);

    public override string ToString() => $"leaderboard at {_read} (write link set)";
}
