using System.Globalization;

namespace Volta.Engine.Logging;

/// <summary>
/// Appends every line, with its local time, to a file and flushes it, so a crash keeps the last lines. Logging never
/// takes the game down: when the file cannot be opened or a write fails (a folder in its place, a read-only folder,
/// a full disk), the lines go to <c>fallback</c> (standard error) from then on, and that is said once.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 23;

    private readonly string _path;
    private readonly TextWriter _fallback;
    private readonly Func<DateTime> _now;
    private StreamWriter? _writer;

    public FileLogSink(string path, TextWriter? fallback = null, Func<DateTime>? now = null)
    {
        _path = path;
        _fallback = fallback ?? Console.Error;
        _now = now ?? (() => DateTime.Now);
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            _writer = new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception ex) when (IsWriteFailure(ex))
        {
            FallBack($"could not be opened ({ex.Message})");
        }
    }

    /// <summary>True once lines go to the fallback instead of the file.</summary>
    public bool IsFallingBack => _writer is null;

    /// <summary>
    /// Writes the time and the line in pieces and flushes once, so a line logged in play (the results' ad) makes no
    /// strings; only a line that must go to the fallback is put together.
    /// </summary>
    public void Write(string line)
    {
        Span<char> stamp = stackalloc char[StampLength];
        DateTime now = _now();
        if (!now.TryFormat(stamp, out int length, StampFormat, CultureInfo.InvariantCulture)) length = 0;
        if (_writer is not null)
        {
            try
            {
                _writer.Write(stamp[..length]);
                _writer.Write(' ');
                _writer.WriteLine(line);
                _writer.Flush();
                return;
            }
            catch (Exception ex) when (IsWriteFailure(ex))
            {
                var broken = _writer;
                _writer = null;
                try { broken.Dispose(); }
                catch (Exception again) when (IsWriteFailure(again)) { /* the buffered rest is lost with the file */ }
                FallBack($"could not be written ({ex.Message})");
            }
        }
        TryFallback(string.Concat(stamp[..length], " ", line));
    }

    public void Dispose()
    {
        try { _writer?.Dispose(); }
        catch (Exception ex) when (IsWriteFailure(ex)) { /* closing a log on a full disk */ }
        _writer = null;
    }

    private void FallBack(string what) =>
        TryFallback($"The log file {_path} {what}; log lines go to standard error from now on.");

    private void TryFallback(string line)
    {
        try { _fallback.WriteLine(line); }
        catch (Exception ex) when (IsWriteFailure(ex)) { /* nowhere left to write */ }
    }

    private static bool IsWriteFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException or ArgumentException;
}
