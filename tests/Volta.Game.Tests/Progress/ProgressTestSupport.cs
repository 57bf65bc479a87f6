/*
 * Helpers for tests that need a disposable folder, a chosen culture or an open ProgressStore.
 * TempDir and CultureScope undo their effect on Dispose, so they belong in using blocks or in a
 * test class's own Dispose.
 */
using System.Globalization;
using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

/// <summary>A fresh folder under the system temp folder, removed with everything in it.</summary>
internal sealed class TempDir : IDisposable
{
    public TempDir()
    {
        // The random name keeps tests that run in parallel out of each other's folders.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "volta-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so the folder is
        // then left behind.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Sets the thread's current culture for the life of the scope.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the cultures from
    /// before the change.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = new CultureInfo(name);
        CultureInfo.CurrentUICulture = new CultureInfo(name);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}

internal static class StoreFactory
{
    public static readonly DateTime ClockStart = new(2024, 3, 5, 21, 7, 45);

    public static ProgressStore Open(string path, out MemoryLogSink lines)
    {
        var log = new Log();
        lines = new MemoryLogSink();
        // Attached before the store opens, so lines logged during loading are captured too.
        log.Attach(lines);
        return ProgressStore.Open(path, log, new ManualDeviceClock(ClockStart));
    }

    public static ProgressStore Open(string path) => Open(path, out _);
}
