/*
 * Fetches a link's body as UTF-8 text, or throws LeaderboardException when the answer is too long
 * or its status is not 200. GetAsync checks the declared length, ReadBounded then counts the bytes
 * as they arrive, and only after that is the status judged. One HttpClient serves every call on an
 * instance until Dispose.
 */
using System.Net;
using System.Text;

namespace Volta.Game.Services.Leaderboard;

/// <summary>
/// Plain HTTP GET with a time limit and a bound on the answer's size. Redirects are not followed: the write link
/// carries the board's code, and it goes to the host it was set up for or nowhere.
/// </summary>
public sealed class HttpTextFetcher : ITextFetcher, IDisposable
{
    public const int MaxAnswerBytes = 256 * 1024;

    private readonly HttpClient _http;

    public HttpTextFetcher(TimeSpan? timeout = null)
    {
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = timeout ?? TimeSpan.FromSeconds(10) };
    }

    public async Task<string> GetAsync(string link, CancellationToken cancel)
    {
        using var response = await _http.GetAsync(link, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        // A missing Content-Length is null and compares false here, so such an answer goes on to
        // the count in ReadBounded.
        if (response.Content.Headers.ContentLength > MaxAnswerBytes) throw TooLong();
        string body = await ReadBounded(response.Content, cancel).ConfigureAwait(false);
        // The body is read first so that the error can quote it; an unfollowed redirect, such as a
        // 302, also ends here.
        if (response.StatusCode != HttpStatusCode.OK)
            throw new LeaderboardException($"The board answered {(int)response.StatusCode}: {FirstLine(body)}");
        return body;
    }

    private static async Task<string> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before the write, so kept never passes 262144 bytes; an answer of exactly
            // that size is accepted.
            if (kept.Length + n > MaxAnswerBytes) throw TooLong();
            kept.Write(chunk, 0, n);
        }
        // GetBuffer returns the whole backing array, which may be longer than what was written,
        // hence the explicit length.
        return Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    private static LeaderboardException TooLong() => new($"The board's answer is longer than {MaxAnswerBytes / 1024} KB.");

    private static string FirstLine(string body)
    {
        int end = body.IndexOf('\n');
        string line = (end < 0 ? body : body[..end]).Trim();
        return line.Length > 80 ? line[..80] : line;
    }

    public void Dispose() => _http.Dispose();
}
