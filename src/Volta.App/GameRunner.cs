using System.Diagnostics;
using Volta.App.Audio;
using Volta.App.Cli;
using Volta.App.Reporting;
using Volta.App.Scripting;
using Volta.App.Startup;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Logging;
using Volta.Engine.Time;
using Volta.Game;
using Volta.Game.Progress;
using Volta.Game.Run.Autoplay;
using Volta.Game.Scenes;
using Volta.Game.Services;
using Volta.Game.Services.Settings;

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
    void Screenshot(string path);
    /// <summary>Saves the window as shown, bars and all; windows without bars save their picture.</summary>
    void ScreenshotWindow(string path) => Screenshot(path);
    /// <summary>Draw calls the frame drawn last sent to the graphics card.</summary>
    int DrawCalls => 0;
    /// <summary>Times the kept picture of the far layers, and its still base, were drawn afresh so far.</summary>
    (int Picture, int Base) BackdropRedraws => (0, 0);
    /// <summary>Waits out the frame-rate cap after drawing.</summary>
    void EndFrame();
}

/// <summary>Builds the host from the command line and runs its frames, with or without a window.</summary>
public sealed class GameRunner
{
    /// <summary>Exit code when another game holds the data folder.</summary>
    public const int FolderInUseExitCode = 4;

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

        string? dataDir = DataFolderChoice.Resolve(_options.DataDir, _error);
        if (dataDir is null) return DataFolderChoice.UnusableExitCode;

        // One game per data folder: two would overwrite each other's progress.
        using var folderLock = DataFolderLock.TryTake(dataDir, out var lockError);
        if (folderLock is null)
        {
            _error.WriteLine(lockError);
            return FolderInUseExitCode;
        }

        // The log goes to its file only; standard output stays for the player's own tools.
        var log = new Log();
        using var fileSink = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName), _error);
        log.Attach(fileSink);
        using var store = ProgressStore.Open(Path.Combine(dataDir, DataFolder.StoreFileName), log);
        if (store.Notice is { } notice) _error.WriteLine(notice);

        var host = GameSetup.CreateHost(new HostOptions
        {
            Log = log,
            Prefs = store,
            Seed = _options.Seed,
            Mute = _options.Mute,
        });
        host.Services.Set(new Volta.Game.Music.Songs.SongFolder(dataDir));
        if (_options.Seed is null) host.Random = Volta.Engine.Random.SeededRandom.FromEntropy();
        DeviceSetup.Configure(host, dataDir);
        ServicesSetup.Install(host, new ServiceContext { Settings = LoadSettings(log), DataFolder = dataDir });

        string scene = _options.Scene ?? SceneCatalog.StartScene;
        if (!host.Scenes.Exists(scene))
        {
            _error.WriteLine($"Unknown scene '{scene}'. Scenes: {string.Join(", ", host.Scenes.Names)}.");
            return 2;
        }

        using var warmUpStop = new CancellationTokenSource();
        if (!_options.Headless) WarmUp(scene, log, warmUpStop.Token);

        IGameWindow? window = null;
        if (!_options.Headless)
        {
            // The window keeps its settings file in the data folder.
            var (opened, error) = OpenWindow(host, log, _options with { DataDir = dataDir });
            if (opened is null)
            {
                log.Info(error ?? "The window could not be opened.");
                _error.WriteLine(error);
                return 3;
            }
            window = opened;
        }

        WavRecorder? recorder = null;
        if (_options.AudioOut is { } audioPath)
        {
            recorder = WavRecorder.TryOpen(audioPath, out var audioProblem);
            if (recorder is null)
            {
                window?.Dispose();
                _error.WriteLine($"Cannot write the sound to '{PrintableText.Escape(audioPath, 200)}': {audioProblem}");
                return 2;
            }
            host.Audio.Listener = recorder;
        }

        try
        {
            var player = new ScriptPlayer(script, host, window?.Input);
            if (_options.Autoplay) host.Input.Source = new AutoPlayer(host, host.Input.Source, _options.ReactionMs / 1000f);
            host.Scenes.LoadNow(scene);
            new StoreNotice(host, store).Refresh();
            log.Info($"Volta Hero started in scene '{scene}'{(window is null ? " (headless)" : "")}; data in {dataDir}.");
            return Loop(host, window, player);
        }
        finally
        {
            warmUpStop.Cancel();
            window?.Dispose();
            if (recorder is not null) CloseRecording(recorder, host);
        }
    }

    /// <summary>
    /// A session that opens on a run warms that run before its window opens; one that opens on the menus warms the run
    /// behind them. Windowed sessions only: a headless one is a tool's and has no frame rate to keep.
    /// </summary>
    private static void WarmUp(string scene, Log log, CancellationToken stop)
    {
        string warmed = RunWarmUp.SceneFor(scene);
        if (warmed == scene) Warm(warmed, log, stop);
        else _ = LongWork.Start(() => Warm(warmed, log, stop));
    }

    private static void Warm(string scene, Log log, CancellationToken stop)
    {
        try
        {
            var (frames, took) = RunWarmUp.Play(scene, stop);
            // A session that ended meanwhile has closed its log.
            if (stop.IsCancellationRequested) return;
            CastCacheWarmUp.Fill(typeof(GameHost).Assembly, typeof(GameSetup).Assembly, typeof(GameRunner).Assembly);
            // The silent host is garbage now: collected here, not in the middle of the player's run.
            GC.Collect();
            log.Info($"The run's code was warmed on a silent '{scene}': {frames} frames in {took.TotalMilliseconds:F0} ms.");
        }
        catch (Exception e) when (!stop.IsCancellationRequested)
        {
            // Only the first run's smoothness depends on it: the session goes on.
            log.Info($"Warming the run on a silent '{scene}' failed ({e.GetType().Name}: {e.Message}); the first run may stutter.");
        }
    }

    private void CloseRecording(WavRecorder recorder, GameHost host)
    {
        host.Audio.Listener = null;
        recorder.Dispose();
        var line = $"Sound written to '{PrintableText.Escape(_options.AudioOut!, 200)}': {SoundFigures.Describe(recorder)}.";
        host.Log.Info(line);
        if (recorder.Problem is { } problem) _error.WriteLine($"The sound file is incomplete: {problem}");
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
                long drawAllocBefore = GC.GetAllocatedBytesForCurrentThread();
                double drawMs = window.Draw();
                stats.AddDraw(drawMs, GC.GetAllocatedBytesForCurrentThread() - drawAllocBefore);
                drawCalls.Add(window.DrawCalls);
            }

            foreach (var action in player.TakeOutputs())
            {
                switch (action.Verb)
                {
                    case ScriptVerb.Screenshot:
                        if (window is null) host.Log.Info($"Script: no window, so no screenshot for {action.Argument}.");
                        else if (action.WholeWindow) WriteOutput("screenshot", action.Argument, host, () => window.ScreenshotWindow(action.Argument));
                        else WriteOutput("screenshot", action.Argument, host, () => window.Screenshot(action.Argument));
                        break;
                    case ScriptVerb.Report:
                        WriteOutput("report", action.Argument, host, () => ReportWriter.Write(action.Argument, host, stats, window is not null, drawCalls, window?.BackdropRedraws));
                        break;
                    case ScriptVerb.Quit:
                        quit = true;
                        break;
                }
            }

            if (_options.Frames is { } max && stats.Frames >= max) quit = true;
            if (Volta.Game.Services.Device.DeviceActions.Of(host).QuitRequested) quit = true;
            window?.EndFrame();
            double now = frameClock.Elapsed.TotalSeconds;
            if (window is not null && stats.Frames == 1) stats.MarkCpuStart(Process.GetCurrentProcess().TotalProcessorTime);
            if (window is not null && stats.Frames > 1) stats.AddWindowFrame(now - lastFrameStart);
            lastFrameStart = now;
        }

        if (_options.Report is { } report)
            WriteOutput("report", report, host, () => ReportWriter.Write(report, host, stats, window is not null, drawCalls, window?.BackdropRedraws));
        // A demo run on the home screen lends the host a scratch copy; the store behind it is the one that saves.
        var saved = host.Prefs is Volta.Game.Attract.ScratchPreferences scratch ? scratch.Real : host.Prefs;
        if (saved is ProgressStore { SaveProblem: { } problem })
            _error.WriteLine($"Progress could not be saved at the end ({problem}); the store keeps trying until it closes.");
        host.Log.Info($"Volta Hero stopped after {stats.Frames} frames.");
        return 0;
    }

    /// <summary>The settings file of the config folder (or --config-dir); without a folder, the defaults.</summary>
    private ServiceSettings LoadSettings(Log log)
    {
        string? folder = _options.ConfigDir ?? ConfigFolder.Locate();
        if (folder is null)
        {
            log.Info("Settings: no config folder could be found; using the defaults.");
            return ServiceSettings.Defaults;
        }
        return SettingsFile.Load(Path.Combine(folder, SettingsFile.FileName), log);
    }

    /// <summary>A report or screenshot that cannot be written costs one line, never the run.</summary>
    private void WriteOutput(string what, string path, GameHost host, Action write)
    {
        string? problem = OutputPath.Problem(path);
        if (problem is null)
        {
            try
            {
                write();
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = e.Message;
            }
        }
        var line = $"Cannot write the {what} to '{PrintableText.Escape(path, 200)}': {problem}";
        _error.WriteLine(line);
        host.Log.Info(line);
    }
}

/// <summary>The window's own measure of the time between shown frames.</summary>
internal sealed class WindowTimeSource(IGameWindow window) : ITimeSource
{
    public double NextFrameSeconds() => window.NextFrameSeconds();
}
