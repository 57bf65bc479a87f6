namespace Volta.Engine.Logging;

/// <summary>Where log lines go. The engine writes plain lines, one per call.</summary>
public interface ILogSink
{
    void Write(string line);
}

/// <summary>The engine's log: plain lines to every attached sink (stdout, the log file, a test's list).</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    private readonly object _gate = new();

    public void Attach(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>Writes one line to every sink. Safe from any thread (the progress store saves in the background).</summary>
    public void Info(string line)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks) sink.Write(line);
        }
    }
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(string line) => Console.Out.WriteLine(line);
}

/// <summary>Keeps lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<string> Lines { get; } = new();
    public void Write(string line) => Lines.Add(line);
}
