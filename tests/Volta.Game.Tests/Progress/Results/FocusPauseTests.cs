/*
 * Checks that losing the window's focus pauses a run, that regaining it does not resume it, and
 * when focus is ignored. Most tests drive a ResultsScene by setting HasFocus on its host and
 * stepping frames, then read the clock's time scale and the pause panels. The last test runs the
 * whole app through GameRunner with a fake window and looks for the pause menu in the report it
 * writes.
 */
using Volta.App;
using Volta.App.Cli;
using Volta.Engine.Input;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Progress.Results;

public class FocusPauseTests
{
    /// <summary>
    /// Three seconds of play, so the focus is lost in the middle of a run and not at its start.
    /// </summary>
    private static ResultsScene UnderWay()
    {
        var run = new ResultsScene();
        run.StepSeconds(3);
        return run;
    }

    [Fact]
    public void Losing_the_focus_pauses_the_run_and_only_the_panel_resumes_it()
    {
        var run = UnderWay();
        run.Host.HasFocus = false;
        // The change of focus takes effect on a stepped frame, not when the property is set.
        run.Step();
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.True(run.PausePanel.ActiveSelf && run.PauseChildPanel.ActiveSelf);

        run.Host.HasFocus = true;
        // Five seconds is longer than the whole resume countdown, so an automatic resume would
        // have finished by now and would show.
        run.StepSeconds(5);
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.True(run.PauseChildPanel.ActiveSelf);

        run.Click(PausePanelBuilder.ResumeButtonName);
        // The countdown takes four seconds, so 4.1 is just past its end.
        run.StepSeconds(4.1);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Losing_the_focus_during_the_countdown_stops_it_and_brings_the_menu_back()
    {
        var run = UnderWay();
        run.Pause.ShowPause();
        run.Click(PausePanelBuilder.ResumeButtonName);
        // "3" stays up for the first two seconds and "2" for the third, so 2.5 seconds lands in
        // the middle of "2".
        run.StepSeconds(2.5);
        Assert.Equal("2", run.Countdown);

        run.Host.HasFocus = false;
        run.Step();
        run.Host.HasFocus = true;
        // No frame is stepped between regaining the focus and this check, so the menu must have
        // come back on the single frame without focus.
        Assert.True(run.PauseChildPanel.ActiveSelf);
        Assert.Equal("", run.Countdown);
        // Again longer than a full countdown: the interrupted one must not carry on by itself.
        run.StepSeconds(5);
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_run_that_starts_without_focus_is_not_paused()
    {
        // The focus is already gone before the scene loads, so it is never lost during the run. It
        // is the loss that pauses, not the lack of focus.
        var run = new ResultsScene(beforeLoad: host => host.HasFocus = false);
        run.StepSeconds(3);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Losing_the_focus_after_the_run_is_over_does_not_pause()
    {
        var run = UnderWay();
        run.ShowResults(score: 10f);
        run.Host.HasFocus = false;
        run.Step(3);
        // The time scale is 1 once the results are shown, so a pause wrongly set off by the focus
        // would show as 0.
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.PausePanel.ActiveSelf);
    }

    /// <summary>A window that has the focus for its first <paramref name="focusedFrames"/> frames, then loses it.</summary>
    private sealed class FocusLosingWindow(int focusedFrames) : IGameWindow
    {
        /// <summary>
        /// Frames begun so far; this counter alone decides when the focus goes.
        /// </summary>
        private int _frames;
        public IInputSource Input { get; } = new NoInput();
        public bool ShouldClose => false;
        /// <summary>
        /// With 100 the window has the focus while the counter is 0 to 99; with 0 it never has it.
        /// </summary>
        public bool IsFocused => _frames < focusedFrames;
        public double NextFrameSeconds() { _frames++; return 1.0 / 60.0; }
        public double Draw() => 0;
        public void Screenshot(string path, bool atWindowSize) { }
        public void EndFrame() { }
        public void Dispose() { }

        private sealed class NoInput : IInputSource
        {
            public void Poll(InputState input) { }
        }
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void The_app_pauses_when_its_window_loses_the_focus_not_when_it_opens_without_it(int focusedFrames, bool paused)
    {
        var dir = Directory.CreateTempSubdirectory("volta-focus-");
        try
        {
            string report = Path.Combine(dir.FullName, "report.json");
            // 150 frames at a sixtieth of a second make 2.5 seconds. In the first case the focus
            // goes after 100 frames, which leaves about 50 for the pause to appear before the
            // report.
            var options = new GameOptions { DataDir = dir.FullName, Seed = 1, Frames = 150, FixedDt = 1.0 / 60.0, Mute = true, Report = report };
            // Replaces the real window with the fake one, so the test needs no display.
            var runner = new GameRunner(options, TextWriter.Null) { OpenWindow = (_, _, _) => (new FocusLosingWindow(focusedFrames), null) };
            Assert.Equal(0, runner.Run());

            // Collects the names listed under "ui" in the report; the pause menu's name appears
            // there only if the app paused.
            var shown = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("ui")
                .EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToList();
            Assert.Equal(paused, shown.Contains(PausePanelBuilder.PauseChildPanelName));
        }
        finally { dir.Delete(recursive: true); }
    }
}
