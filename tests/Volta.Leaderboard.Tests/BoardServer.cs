/*
 * Runs the leaderboard web application inside the test process and gives tests the links to call
 * it by. The constructor is private, so a board comes from StartAsync, which makes a temp folder,
 * builds the options, starts the application and then reads the address it was given. Tests send
 * requests through GetAsync and may search Logs afterwards. Disposing stops the application before
 * its database folder is deleted.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Volta.Leaderboard.Tests;

/// <summary>A real board on a free loopback port with its own database file, gone when disposed. It keeps every log line.</summary>
internal sealed class BoardServer : IAsyncDisposable
{
    /// <summary>
    /// Both codes are constants so that test attributes can use them.
    /// </summary>
    public const string WriteCode = "WriteCode0123456789abcdefABCDEF0123456789wxyz";
    public const string ReadCode = "0123456789abcdef01234567";

    private readonly WebApplication _app;
    private readonly string _folder;

    private BoardServer(WebApplication app, string folder, string address, ConcurrentQueue<string> logs)
    {
        _app = app;
        _folder = folder;
        Address = address.TrimEnd('/');
        Logs = logs;
        Http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
    }

    public string Address { get; }
    public HttpClient Http { get; }
    public ConcurrentQueue<string> Logs { get; }

    public string WriteBase => $"{Address}/lb/{WriteCode}";
    public string ReadBase => $"{Address}/lb/{ReadCode}";

    public static async Task<BoardServer> StartAsync(Action<LeaderboardOptions>? change = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "volta-board-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var options = new LeaderboardOptions { WriteCode = WriteCode, ReadCode = ReadCode, DatabasePath = Path.Combine(folder, "board.db") };
        // Runs after the defaults are set and before the server is created, so a test can override
        // any option.
        change?.Invoke(options);
        var logs = new ConcurrentQueue<string>();
        // Port 0 lets the system choose a free port, so boards running side by side do not clash.
        var app = LeaderboardServer.Create(options, "http://127.0.0.1:0", logging: builder =>
        {
            // The lowest level is let through, so a test that searches the log also sees what
            // normal settings would hide.
            builder.SetMinimumLevel(LogLevel.Trace);
            builder.AddProvider(new KeepingLoggerProvider(logs));
        });
        await app.StartAsync();
        // Urls holds the chosen port only once the application has started.
        return new BoardServer(app, folder, app.Urls.First(), logs);
    }

    public async Task<(int Status, string Body)> GetAsync(string link)
    {
        using var response = await Http.GetAsync(link);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        // Pooled connections keep the database file open after they are closed, and Windows will
        // not delete an open file. If the deletion still fails with an IOException, the folder
        // stays behind and the test result stands.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private sealed class KeepingLoggerProvider(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new KeepingLogger(lines, categoryName);
        public void Dispose() { }
    }

    private sealed class KeepingLogger(ConcurrentQueue<string> lines, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception is appended in full, so its message and stack trace can be searched too.
        /// Requests may log from several threads at once, which the concurrent queue allows.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category}: {formatter(state, exception)} {exception}");
    }
}
