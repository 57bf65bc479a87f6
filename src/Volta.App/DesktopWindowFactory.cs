/*
 * Turns the command-line options into an open desktop window that the frame loop can drive through
 * IGameWindow. Open returns either a window or an error, and the private adapter passes each call
 * on to one DesktopRunner. Whoever receives the window owns it, since disposing it disposes the
 * runner.
 */
using Volta.App.Cli;
using Volta.Engine;
using Volta.Engine.Input;
using Volta.Engine.Logging;
using Volta.Engine.Raylib;

namespace Volta.App;

/// <summary>Opens the desktop window for a host.</summary>
public static class DesktopWindowFactory
{
    public static (IGameWindow? Window, string? Error) Open(GameHost host, Log log, GameOptions options)
    {
        var desktop = new DesktopOptions
        {
            MaxFps = options.MaxFps,
            Log = log,
            NoSound = options.Mute,
            WindowSettingsPath = options.DataDir is { } dir ? Path.Combine(dir, WindowSettingsFile.FileName) : null,
        };
        // Matches only when a size was given; otherwise DesktopOptions keeps its own width and
        // height.
        if (options.WindowSize is var (width, height)) desktop = desktop with { WindowWidth = width, WindowHeight = height };
        var runner = new DesktopRunner(host, desktop);
        if (!runner.TryOpen(out string error))
        {
            // The caller gets no window to dispose, so the runner is released here.
            runner.Dispose();
            return (null, error);
        }
        // The input source is read once: GameRunner's later swap of host.Input.Source for an
        // autoplayer leaves the window's Input unchanged.
        return (new DesktopGameWindow(runner, host.Input.Source!), null);
    }

    private sealed class DesktopGameWindow(DesktopRunner runner, IInputSource input) : IGameWindow
    {
        public IInputSource Input => input;
        public bool ShouldClose => runner.ShouldClose;
        public bool IsFocused => runner.IsFocused;
        public double NextFrameSeconds() => runner.BeginFrame();
        public double Draw() => runner.Draw();
        public int DrawCalls => runner.DrawCalls;
        public (int Picture, int Base) BackdropRedraws => runner.BackdropRedraws;
        public void Screenshot(string path) => runner.Screenshot(path);
        public void ScreenshotWindow(string path) => runner.Screenshot(path, atWindowSize: true);
        public void EndFrame() => runner.Show();
        public void Dispose() => runner.Dispose();
    }
}
