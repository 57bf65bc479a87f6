using System.Globalization;
using Volta.Engine.Device;
using Volta.Engine.Logging;

namespace Volta.Game.Services.Remote;

/// <summary>
/// The analytics events, written to a local file, one "local time TAB event" a line. Without a file (a test, a
/// folder that cannot be written) the events are only kept in memory; a failed write costs a log line, never the game.
/// </summary>
public sealed class AnalyticsEventLog
{
    public const string FileName = "events.log";
    public const string LoginEvent = "login";

    private readonly string? _path;
    private readonly IDeviceClock _clock;
    private readonly Log _log;

    public AnalyticsEventLog(string? path, IDeviceClock clock, Log log)
    {
        _path = path;
        _clock = clock;
        _log = log;
    }

    public List<string> Recorded { get; } = new();

    public void LogEvent(string name)
    {
        string line = _clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture) + "\t" + name;
        Recorded.Add(line);
        if (_path is null) return;
        try { File.AppendAllText(_path, line + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"Analytics: cannot write {_path} ({e.Message}); the event is not kept.");
        }
    }
}
