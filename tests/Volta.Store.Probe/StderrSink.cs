/*
 * Sends log lines to standard error, which keeps them out of the "ack" and "written" lines on
 * standard output.
 */
using Volta.Engine.Logging;

namespace Volta.Store.Probe;

internal sealed class StderrSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
