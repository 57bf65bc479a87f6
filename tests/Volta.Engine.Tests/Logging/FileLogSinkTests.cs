/*
 * Checks that FileLogSink writes time-stamped lines to a file and moves to a fallback writer when
 * the file cannot be opened or written. Every test gets its own temporary folder, since xUnit
 * builds a new instance per test: the constructor makes the folder and Dispose deletes it. Most
 * tests pass a fixed clock so that whole lines can be compared.
 */
using Volta.Engine.Logging;
using Volta.Testing;

namespace Volta.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// The 250 milliseconds make the fraction visible in the stamp, as "12:00:05.250".
    /// </summary>
    private static readonly DateTime Noon = new(2026, 1, 2, 12, 0, 5, 250);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "volta-log-" + Guid.NewGuid().ToString("N"));

    public FileLogSinkTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Sinks are closed by their using before this runs; Windows would refuse to delete a file that
    /// is still open.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Lines_reach_the_file_with_their_time()
    {
        var path = Path.Combine(_dir, "volta.log");
        var fallback = new StringWriter();
        using (var sink = new FileLogSink(path, fallback, () => Noon))
        {
            sink.Write("first");
            sink.Write("second");
            Assert.False(sink.IsFallingBack);
        }
        Assert.Equal(new[] { "2026-01-02 12:00:05.250 first", "2026-01-02 12:00:05.250 second" }, File.ReadAllLines(path));
        Assert.Equal("", fallback.ToString());
    }

    [Fact]
    public void A_line_is_written_without_making_strings_and_reads_whole()
    {
        var path = Path.Combine(_dir, "volta.log");
        using (var sink = new FileLogSink(path, new StringWriter(), () => Noon))
        {
            // The first line sets up the writer's buffers.
            sink.Write("opened");
            long bytes = AllocationMeter.FewestBytes(() => sink.Write("Show Full ads"));

            Assert.Equal(0, bytes);
            // Each line is on disk as soon as it is written, before the log is closed.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            // The reader has to share write access, because the sink still holds the file open.
            var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("2026-01-02 12:00:05.250 opened", lines[0]);
            // Each line after the first is compared, so the check holds however often the meter
            // ran the write.
            Assert.All(lines[1..], l => Assert.Equal("2026-01-02 12:00:05.250 Show Full ads", l));
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("under a file")]
    public void A_log_that_cannot_be_opened_falls_back_and_says_so_once(string kind)
    {
        var path = Path.Combine(_dir, "volta.log");
        // Two ways to make opening fail: a folder already has the log's name, or the log's parent
        // is a plain file.
        if (kind == "a folder") Directory.CreateDirectory(path);
        else
        {
            File.WriteAllText(Path.Combine(_dir, "file"), "");
            path = Path.Combine(_dir, "file", "volta.log");
        }
        var fallback = new StringWriter();

        using var sink = new FileLogSink(path, fallback, () => Noon);
        sink.Write("one");
        sink.Write("two");

        Assert.True(sink.IsFallingBack);
        var lines = fallback.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One notice naming the path, then "one" and "two": the line that met the failure is kept,
        // and the notice is not repeated.
        Assert.Equal(3, lines.Length);
        Assert.Contains(path, lines[0]);
        Assert.Contains("standard error", lines[0]);
        Assert.EndsWith(" two", lines[2].TrimEnd('\r'));
    }

    [Fact]
    public void A_disk_that_fills_up_mid_run_moves_the_log_to_the_fallback_once()
    {
        if (!File.Exists("/dev/full")) return; // a device whose every write fails with "no space left": Linux only
        var fallback = new StringWriter();

        using var sink = new FileLogSink("/dev/full", fallback, () => Noon);
        // Writing goes on after the failure, so a notice per failed write would show up as more
        // than one match below.
        for (int i = 0; i < 5; i++) sink.Write("line " + i);

        Assert.True(sink.IsFallingBack);
        var lines = fallback.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("could not be written"));
        Assert.Contains(lines, l => l.TrimEnd('\r').EndsWith("line 4", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_fallback_is_swallowed_too()
    {
        var broken = new StringWriter();
        // A disposed StringWriter throws when written to, and the folder at the log path blocks
        // the file, so both outputs fail. Write must still return normally.
        broken.Dispose();
        var path = Path.Combine(_dir, "volta.log");
        Directory.CreateDirectory(path);

        using var sink = new FileLogSink(path, broken);
        sink.Write("nowhere to go");

        Assert.True(sink.IsFallingBack);
    }
}
