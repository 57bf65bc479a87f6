/*
 * Listens on a loopback port picked by the system and gives each connection the same bytes,
 * whatever it asked for. The constructor starts the listener before the accept loop, so Port and
 * Link can be used as soon as it returns. Connections are served one after another on a background
 * task, which DisposeAsync stops and then awaits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Volta.Leaderboard.Tests;

/// <summary>A loopback server that answers every request with one canned HTTP response, for answers no real board gives.</summary>
internal sealed class CannedServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;

    public CannedServer(string status, string headers, byte[] body)
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // A non-empty headers text must end each of its lines with \r\n, because "Connection:
        // close" follows it directly.
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{headers}Connection: close\r\n\r\n");
        _serving = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                var request = new byte[4096];
                _ = await stream.ReadAsync(request, _stop.Token);
                try
                {
                    await stream.WriteAsync(head, _stop.Token);
                    await stream.WriteAsync(body, _stop.Token);
                }
                catch (IOException) { /* the client hung up once it had read enough */ }
            }
        });
    }

    public int Port { get; }

    public string Link(string path) => $"http://127.0.0.1:{Port}{path}";

    public async ValueTask DisposeAsync()
    {
        // The token is disposed only after the loop has ended, since the loop still uses it.
        _stop.Cancel();
        _listener.Stop();
        try { await _serving; } catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
        _stop.Dispose();
    }
}
