/*
 * Checks that saved progress survives when the writing process is killed. The writing happens in a
 * separate probe program, since killing the test's own process would end the test too. One test
 * passes the writes as arguments, waits for the probe to print "written", kills it and opens the
 * file in this process. The other lets the probe run its own series of kills and checks the report
 * it prints.
 */
using System.Diagnostics;
using System.Text;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

public sealed class ProgressStoreKillTests : IDisposable
{
    // Only a guard against a hung child; the test does not measure time.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public async Task Acknowledged_writes_survive_the_writing_process_being_killed()
    {
        var path = _dir.File(DataFolder.StoreFileName);
        // Each argument has the form kind:key=value. CoinGame is written first as -1 and last as
        // 1500, and CountKillEnemy counts from 1 to 50, so the checks also show that the latest
        // write wins.
        var args = new List<string> { path, "int:CoinGame=-1", "text:DateDaily=2024-03-05 09:07:45 PM", "float:bestScore=12345.678" };
        for (var i = 1; i <= 50; i++) args.Add($"int:CountKillEnemy={i}");
        args.Add("int:CoinGame=1500");
        // The quote and the semicolon belong to the key, which must be stored as plain data and
        // not upset the SQL.
        args.Add("text:it's; odd=still literal");

        var exitCode = await RunProbeAndKillItAsync(args);

        Assert.NotEqual(0, exitCode); // it was killed, it did not close the store itself
        using var store = StoreFactory.Open(path, out var lines);
        Assert.Empty(lines.Lines);
        Assert.Equal(1500, store.GetInt("CoinGame"));
        Assert.Equal(50, store.GetInt("CountKillEnemy"));
        Assert.Equal(12345.678f, store.GetFloat("bestScore"));
        Assert.Equal("2024-03-05 09:07:45 PM", store.GetString("DateDaily"));
        Assert.Equal("still literal", store.GetString("it's; odd"));
    }

    [Fact]
    public async Task Payouts_killed_at_random_points_are_never_lost_or_torn()
    {
        // A short run of the probe's trial; the full one is `Volta.Store.Probe --trial DIR 20`.
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add("--trial");
        start.ArgumentList.Add(_dir.Path);
        start.ArgumentList.Add("3");
        using var process = Process.Start(start)!;
        // Read the output to its end before waiting for the exit: a child blocked on a full pipe
        // would not finish.
        var report = await process.StandardOutput.ReadToEndAsync().WaitAsync(HangGuard);
        await process.WaitForExitAsync().WaitAsync(HangGuard);

        Assert.Contains("3 kills", report);
        Assert.Contains(", 0 lost, 0 torn, 0 files set aside", report);
        Assert.Contains("0 healthy files set aside, 0 values lost, 4 of 4 damaged files set aside", report);
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Fails with the expected path if the probe is missing, which is clearer than an error from
    /// starting dotnet.
    /// </summary>
    private static string ProbePath()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "store-probe", "Volta.Store.Probe.dll");
        Assert.True(File.Exists(probe), $"The store probe was not built next to the tests: {probe} is missing.");
        return probe;
    }

    private static async Task<int> RunProbeAndKillItAsync(IEnumerable<string> args)
    {
        var probe = ProbePath();

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true, // kept open and never written, so the probe waits until killed
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        foreach (var arg in args) start.ArgumentList.Add(arg);

        var errors = new StringBuilder();
        using var process = new Process { StartInfo = start };
        // Error lines arrive on another thread, hence the lock. Reading them also keeps the probe
        // from blocking on a full error pipe.
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginErrorReadLine();
        try
        {
            string? line;
            // Other output is skipped. A null line means that the stream has ended, so the probe
            // stopped before confirming its writes.
            do
            {
                line = await process.StandardOutput.ReadLineAsync().WaitAsync(HangGuard);
            } while (line is not null && line != "written");

            Assert.True(line == "written", $"The probe ended without writing. Its errors:\n{errors}");
            // A probe that ended by itself might have closed the store in good order, and the test
            // would then prove nothing about a kill.
            Assert.False(process.HasExited, "The probe exited on its own before it could be killed.");

            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync().WaitAsync(HangGuard);
            return process.ExitCode;
        }
        finally
        {
            // Reached after a failed check or a timeout as well, so no probe is left running with
            // the store open.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Tries the host named by the dotnet command line, then the current process if that is dotnet
    /// itself, and last the plain name, which the system looks up on the PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return self;
        return "dotnet";
    }
}
