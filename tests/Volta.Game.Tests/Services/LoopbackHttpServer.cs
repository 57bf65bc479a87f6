/*
 * Answers real HTTP requests over a plain TCP socket. The constructor builds the whole answer,
 * starts the listener and then runs Serve as a background task, which handles one connection at a
 * time. The stop token ends its waits, either on the timeout or from Dispose. The request count is
 * shared between threads, so it is written with Interlocked and read with Volatile.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Volta.Game.Tests.Services;

/// <summary>
/// A one-answer HTTP server on 127.0.0.1 for a test: every request gets the same canned answer. It takes at most
/// <see cref="MaxRequests"/> requests and stops by itself after ten seconds, or when disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    public const int MaxRequests = 5;

    /// <summary>
    /// Port 0 lets the system pick a free port, so the real one is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(TimeSpan.FromSeconds(10));
    private readonly string _answer;
    private readonly Task _serving;
    private int _requests;

    public LoopbackHttpServer(int status, string body, params (string Name, string Value)[] headers)
    {
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(status).Append(' ').Append(status == 200 ? "OK" : "Status").Append("\r\n");
        head.Append("Content-Type: application/json\r\n");
        // The length must be in bytes: "é" is one character but two bytes in UTF-8, and a
        // character count would cut the body short.
        head.Append("Content-Length: ").Append(Encoding.UTF8.GetByteCount(body)).Append("\r\n");
        head.Append("Connection: close\r\n");
        foreach (var (name, value) in headers) head.Append(name).Append(": ").Append(value).Append("\r\n");
        _answer = head.Append("\r\n").Append(body).ToString();
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/settings");

    public int Requests => Volatile.Read(ref _requests);

    private async Task Serve()
    {
        try
        {
            while (Requests < MaxRequests && !_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await using var stream = client.GetStream();
                var seen = new StringBuilder();
                var buffer = new byte[1024];
                // The head ends with an empty line and may arrive in several pieces, so the search
                // covers all text received so far.
                while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    int read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0) break;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // Counted before the answer is sent, so a client that has its answer is already
                // included in Requests.
                Interlocked.Increment(ref _requests);
                await stream.WriteAsync(Encoding.UTF8.GetBytes(_answer), _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
        catch (IOException) { }
        finally { _listener.Stop(); }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        // Serve still uses the stop token, so it is given time to end before the source is
        // disposed.
        try { _serving.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
