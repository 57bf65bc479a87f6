using System.Diagnostics;
using Volta.App.Cli;
using Volta.App.Reporting;
using Volta.App.Scripting;
using Volta.Engine;
using Volta.Engine.Logging;
using Volta.Engine.Time;
using Volta.Game;
using Volta.Game.Progress;
using Volta.Game.Scenes;

namespace Volta.App;

/// <summary>The window side of a run, as the runner sees it.</summary>
public interface IGameWindow : IDisposable
{
    Volta.Engine.Input.IInputSource Input { get; }
    bool ShouldClose { get; }
    bool IsFocused { get; }
    /// <summary>Real seconds since the previous frame was shown.</summary>
    double NextFrameSeconds();
    /// <summary>Draws the host's scene and interface; returns the time it took in milliseconds.</summary>
    double Draw();
    /// <summary>Draw calls the frame drawn last sent to the graphics card.</summary>
    int DrawCalls => 0;
    /// <summary>Saves the frame just drawn: 540 × 960, or as large as the window shows it when <paramref name="atWindowSize"/>.</summary>
    void Screenshot(string path, bool atWindowSize);
    /// <summary>Waits out the frame-rate cap after drawing.</summary>
    void EndFrame();
}

/// <summary>Builds the host from the command line and runs its frames, with or without a window.</summary>
public sealed class GameRunner
{
    private readonly GameOptions _options;
    private readonly TextWriter _error;

    public GameRunner(GameOptions options, TextWriter error)
    {
        _options = options;
        _error = error;
    }

    /// <summary>Opens the window; the default makes the desktop one. Tests may give their own.</summary>
    public Func<GameHost, Log, GameOptions, (IGameWindow? Window, string? Error)> OpenWindow { get; init; } = DesktopWindowFactory.Open;

    public int Run()
    {
        IReadOnlyList<ScriptAction> script = Array.Empty<ScriptAction>();
        if (_options.Script is { } scriptPath)
        {
            try { script = ScriptParser.ParseFile(scriptPath); }
            catch (ScriptException e) { _error.WriteLine(e.Message); return 2; }
        }

        string dataDir;
        try { dataDir = DataFolder.Resolve(_options.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _error.WriteLine($"Cannot use the data folder: {e.Message}");
            return 2;
        }

        var log = new Log();
        log.Attach(new ConsoleLogSink());
        using var fileSink = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName));
        log.Attach(fileSink);
        using var store = ProgressStore.Open(Path.Combine(dataDir, DataFolder.StoreFileName), log);

        var host = GameSetup.CreateHost(new HostOptions
        {
            Log = log,
            Prefs = store,
            Seed = _options.Seed,
            Mute = _options.Mute,
        });
        if (_options.Seed is null) host.Random = Volta.Engine.Random.SeededRandom.FromEntropy();

        string scene = _options.Scene ?? SceneCatalog.StartScene;
        if (!host.Scenes.Exists(scene))
        {
            _error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", host.Scenes.Names)}.");
            return 2;
        }

        IGameWindow? window = null;
        if (!_options.Headless)
        {
            var (opened, error) = OpenWindow(host, log, _options);
            if (opened is null)
            {
                _error.WriteLine(error);
                return 3;
            }
            window = opened;
        }

        try
        {
            var player = new ScriptPlayer(script, host, window?.Input);
            host.Scenes.LoadNow(scene);
            log.Info($"Volta Hero started in scene '{scene}'{(window is null ? " (headless)" : "")}; data in {dataDir}.");
            return Loop(host, window, player);
        }
        finally
        {
            window?.Dispose();
        }
    }

    private int Loop(GameHost host, IGameWindow? window, ScriptPlayer player)
    {
        var stats = new FrameStats();
        var drawCalls = new DrawCallStats();
        ITimeSource time = _options.FixedDt is { } dt
            ? new FixedStepTimeSource(dt)
            : window is null ? new FixedStepTimeSource(1.0 / 60.0) : new WindowTimeSource(window);
        var frameClock = Stopwatch.StartNew();
        double lastFrameStart = 0;
        bool quit = false;

        while (!quit)
        {
            if (window is not null && window.ShouldClose) break;
            double frameSeconds = time.NextFrameSeconds();
            if (window is not null && _options.FixedDt is not null) window.NextFrameSeconds();
            player.Now = host.Clock.RealTime + Math.Min(frameSeconds, host.Clock.MaximumDeltaTime);

            if (window is not null) host.HasFocus = window.IsFocused;

            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step(frameSeconds);
            double updateMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            stats.AddUpdate(updateMs, GC.GetAllocatedBytesForCurrentThread() - allocBefore);

            if (window is not null)
            {
                stats.AddDraw(window.Draw());
                drawCalls.Add(window.DrawCalls);
            }

            foreach (var action in player.TakeOutputs())
            {
                switch (action.Verb)
                {
                    case ScriptVerb.Screenshot:
                        if (window is null) host.Log.Info($"Script: no window, so no screenshot for {action.Argument}.");
                        else window.Screenshot(action.Argument, action.AtWindowSize);
                        break;
                    case ScriptVerb.Report:
                        ReportWriter.Write(action.Argument, host, stats, window is not null, drawCalls);
                        break;
                    case ScriptVerb.Quit:
                        quit = true;
                        break;
                }
            }

            if (_options.Frames is { } max && stats.Frames >= max) quit = true;
            window?.EndFrame();
            double now = frameClock.Elapsed.TotalSeconds;
            if (window is not null && stats.Frames > 1) stats.AddWindowFrame(now - lastFrameStart);
            lastFrameStart = now;
        }

        if (_options.Report is { } report) ReportWriter.Write(report, host, stats, window is not null, drawCalls);
        host.Log.Info($"Volta Hero stopped after {stats.Frames} frames.");
        return 0;
    }
}

/// <summary>The window's own measure of the time between shown frames.</summary>
internal sealed class WindowTimeSource(IGameWindow window) : ITimeSource
{
    public double NextFrameSeconds() => window.NextFrameSeconds();
}
