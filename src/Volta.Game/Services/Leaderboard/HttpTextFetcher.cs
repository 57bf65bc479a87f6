using System.Net;

namespace Volta.Game.Services.Leaderboard;

/// <summary>Plain HTTP GET with a time limit and a bound on the answer's size.</summary>
public sealed class HttpTextFetcher : ITextFetcher, IDisposable
{
    public const int MaxAnswerBytes = 256 * 1024;

    private readonly HttpClient _http;

    public HttpTextFetcher(TimeSpan? timeout = null)
    {
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(10),
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    public async Task<string> GetAsync(string link, CancellationToken cancel)
    {
        using var response = await _http.GetAsync(link, cancel).ConfigureAwait(false);
        string body = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new LeaderboardException($"The board answered {(int)response.StatusCode}: {FirstLine(body)}");
        return body;
    }

    private static string FirstLine(string body)
    {
        int end = body.IndexOf('\n');
        string line = (end < 0 ? body : body[..end]).Trim();
        return line.Length > 80 ? line[..80] : line;
    }

    public void Dispose() => _http.Dispose();
}
