/*
 * Drives the runner through its windowed path without a real window. The test replaces OpenWindow
 * with a callback that notes the data folder and returns a RecordingWindow, then lets a script ask
 * for two screenshots and quit. The recording window keeps the paths in two lists, one for each
 * kind of screenshot, and these are compared after the run.
 */
using Volta.App;
using Volta.App.Cli;
using Volta.Engine.Input;

namespace Volta.Game.Tests.App;

public class GameRunnerWindowTests
{
    /// <summary>A window that writes nothing and remembers what it was asked.</summary>
    private sealed class RecordingWindow : IGameWindow
    {
        public readonly List<string> Pictures = new(), WholeWindows = new();
        public IInputSource Input { get; } = new NoInput();
        /// <summary>
        /// The window never asks to close, so the script's quit has to end the run.
        /// </summary>
        public bool ShouldClose => false;
        public bool IsFocused => true;
        public double NextFrameSeconds() => 1.0 / 60.0;
        public double Draw() => 0;
        /// <summary>
        /// Only the path is kept, so the relative names in the script leave no pictures in the
        /// working folder.
        /// </summary>
        public void Screenshot(string path) => Pictures.Add(path);
        public void ScreenshotWindow(string path) => WholeWindows.Add(path);
        public void EndFrame() { }
        public void Dispose() { }

        private sealed class NoInput : IInputSource
        {
            public void Poll(InputState input) { }
        }
    }

    [Fact]
    public void The_window_is_opened_with_the_data_folder_and_takes_both_kinds_of_screenshot()
    {
        var dir = Directory.CreateTempSubdirectory("volta-window-run-");
        try
        {
            string script = Path.Combine(dir.FullName, "s.script");
            // The times are apart and in order, so both screenshots are taken before quit at 0.3
            // s. The word "window" alone decides which list a path lands in.
            File.WriteAllText(script, "at 0.1 screenshot a.png\nat 0.2 screenshot b.png window\nat 0.3 quit\n");
            var window = new RecordingWindow();
            string? openedWith = null;
            var options = new GameOptions { DataDir = Path.Combine(dir.FullName, "data"), ConfigDir = Path.Combine(dir.FullName, "config"), Seed = 1, FixedDt = 1.0 / 60.0, Mute = true, Script = script };
            var runner = new GameRunner(options, TextWriter.Null)
            {
                OpenWindow = (_, _, o) => { openedWith = o.DataDir; return (window, null); },
            };

            Assert.Equal(0, runner.Run());
            Assert.Equal(Path.GetFullPath(Path.Combine(dir.FullName, "data")), openedWith);
            Assert.Equal(new[] { "a.png" }, window.Pictures);
            Assert.Equal(new[] { "b.png" }, window.WholeWindows);
        }
        finally { dir.Delete(recursive: true); }
    }
}
