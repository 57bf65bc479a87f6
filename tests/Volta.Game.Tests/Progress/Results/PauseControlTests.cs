/*
 * Tests the pause panel: the resume countdown, the music and sound switches, and the Retry and
 * Home buttons. Most tests start from Paused, which plays a run for three seconds and opens the
 * panel, then click buttons by name and step frames. A pause stops game time by setting the time
 * scale to 0 while real time goes on, and the countdown runs on real time. Frozen takes a snapshot
 * of the world, so that two moments can be compared in a single assertion.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Scenes.Loading;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Results;

public class PauseControlTests
{
    /// <summary>A run well under way, paused as the pause button does.</summary>
    private static ResultsScene Paused(Action<IPreferences>? prepare = null, Action<Engine.GameHost>? beforeLoad = null,
        IReadOnlyCollection<string>? leaveOut = null)
    {
        // The prepare and beforeLoad callbacks are handed on to the scene, so stored settings and
        // host changes are in place for the test.
        var run = new ResultsScene(prepare, beforeLoad, leaveOut: leaveOut);
        run.StepSeconds(3);
        run.Pause.ShowPause();
        // One frame with the panel open, so a snapshot taken by the caller does not include the
        // last movement before the pause.
        run.Step();
        return run;
    }

    /// <summary>What a pause must hold still: the clock, the counters and where every object in the world is.</summary>
    private readonly record struct Frozen(double GameTime, System.Numerics.Vector3 Hero, float Score, float Distance, string World)
    {
        /// <summary>
        /// The objects are joined into one string because the record compares its members by value:
        /// two lists would count as different even with equal contents. Removed objects are left
        /// out.
        /// </summary>
        public static Frozen Of(ResultsScene run) =>
            new(run.Host.Clock.Time, run.Hero.Transform.Position, run.Host.Run().Score, run.Host.Run().Distance,
                string.Join(";", run.Host.Objects.Where(o => !o.IsRemoved).Select(o => $"{o.Name}@{o.Transform.Position}")));
    }

    [Fact]
    public void Resume_counts_three_two_one_in_real_time_while_the_game_stays_frozen()
    {
        var run = Paused();
        var before = Frozen.Of(run);
        Assert.True(run.PausePanel.ActiveSelf && run.PauseChildPanel.ActiveSelf);

        Assert.True(run.Click(PausePanelBuilder.ResumeButtonName));
        Assert.False(run.PauseChildPanel.ActiveSelf);

        // Real time, because game time stands still during the pause and the wait loop below would
        // never end on it.
        double pressedAt = run.Host.Clock.RealTime;
        var shown = new List<string>();
        // Samples lie just before and just after each full second, to pin down where the digit
        // changes: "3" lasts two seconds, "2" and "1" one second each. The times count from the
        // press, not from the previous sample.
        foreach (double at in new[] { 0.02, 0.95, 1.05, 1.95, 2.05, 2.95, 3.05, 3.95 })
        {
            while (run.Host.Clock.RealTime - pressedAt < at) run.Step();
            shown.Add(run.Countdown);
        }
        // "3" from the press on: no blank second before it.
        Assert.Equal(new[] { "3", "3", "3", "3", "2", "2", "1", "1" }, shown);
        // Almost four seconds of frames have passed, yet time, score, distance and positions must
        // all be exactly the same.
        Assert.Equal(before, Frozen.Of(run));
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        Assert.True(run.PausePanel.ActiveSelf);

        // A few frames carry the countdown over the four-second mark, where the text is cleared,
        // the panel closes and the clock runs again.
        run.Step(6);
        Assert.Equal("", run.Countdown);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.PausePanel.ActiveSelf);
        run.Step(30);
        // A time scale of 1 is not enough; the rising score shows that the run itself goes on.
        Assert.True(run.Host.Run().Score > before.Score);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]   // any value but 0 reads as on
    public void The_switch_pictures_follow_the_stored_settings(int stored, bool on)
    {
        // Both settings are stored before the scene is built, so this checks the pictures chosen
        // at loading and not those set by a click.
        var run = new ResultsScene(p => { p.SetInt(ProgressKeys.IsOnMusic, stored); p.SetInt(ProgressKeys.IsOnSound, stored); });
        Assert.Same(on ? ResultIcons.MusicOn() : ResultIcons.MusicOff(), run.Pause.MusicImage!.Texture);
        Assert.Same(on ? ResultIcons.SoundOn() : ResultIcons.SoundOff(), run.Pause.SoundImage!.Texture);
    }

    [Fact]
    public void The_music_switch_stores_the_choice_and_turns_the_run_music_off_and_on()
    {
        var run = Paused();
        var music = run.Hero.BackgroundMusicAudio!;
        // The music plays on during a pause, so the silence after the click comes from the switch
        // alone.
        Assert.True(music.IsPlaying);

        Assert.True(run.Click(PausePanelBuilder.MusicButtonName));
        // Read with a default of 1, so that 0 can only come from a stored choice.
        Assert.Equal(0, run.Prefs.GetInt(ProgressKeys.IsOnMusic, 1));
        Assert.False(music.IsPlaying);
        Assert.Same(ResultIcons.MusicOff(), run.Pause.MusicImage!.Texture);

        run.Click(PausePanelBuilder.MusicButtonName);
        Assert.Equal(1, run.Prefs.GetInt(ProgressKeys.IsOnMusic, 1));
        Assert.True(music.IsPlaying);
        Assert.Same(ResultIcons.MusicOn(), run.Pause.MusicImage!.Texture);
    }

    [Fact]
    public void Switching_sound_off_still_clicks_and_switching_it_on_does_not()
    {
        var run = Paused();
        var click = run.Hero.ClickAudio!;

        // Stops any sound left from an earlier press, so IsPlaying below speaks only for the next
        // click. The same is done before each press in this test.
        click.Stop();
        run.Click(PausePanelBuilder.SoundButtonName);
        Assert.Equal(0, run.Prefs.GetInt(ProgressKeys.IsOnSound, 1));
        Assert.True(click.IsPlaying);
        Assert.Same(ResultIcons.SoundOff(), run.Pause.SoundImage!.Texture);

        click.Stop();
        run.Click(PausePanelBuilder.SoundButtonName);
        Assert.Equal(1, run.Prefs.GetInt(ProgressKeys.IsOnSound, 1));
        // The press that turns sound on stays silent, the reverse of the one that turns it off.
        Assert.False(click.IsPlaying);

        click.Stop();
        run.Click(PausePanelBuilder.ResumeButtonName);
        // With sound on again, an ordinary button clicks, so the silence above belonged to that
        // one press.
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void Retry_unfreezes_and_asks_the_loading_screen_for_a_run_starting_one_at_once_while_it_is_missing()
    {
        var run = Paused(leaveOut: [SceneNames.Loading]);
        var oldHero = run.Hero;
        // Set to something other than the expected value, so that the GamePlay found below must
        // have been written by Retry.
        run.Host.Session().LoadingType = LoadingKind.Pvp;

        run.Click(PausePanelBuilder.RetryButtonName);
        // Checked before any frame is stepped: Retry itself restores the time scale, so the next
        // scene does not start frozen.
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.Equal(LoadingKind.GamePlay, run.Host.Session().LoadingType);
        run.Step(2);
        Assert.Equal(SceneNames.GamePlay, run.Host.Scenes.Active?.Name);
        // The active scene has the same name as before, so the new hero is what shows that a fresh
        // run began without the loading screen.
        Assert.NotSame(oldHero, run.Hero);
        Assert.False(run.PausePanel.ActiveSelf);
    }

    [Fact]
    public void Home_unfreezes_and_leaves_through_the_loading_screen_for_the_hub_default_view()
    {
        var run = Paused();
        // Starts from a view that is not the default, so that Normal below proves Home resets it.
        run.Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;

        run.Click(PausePanelBuilder.HomeButtonName);
        run.Step();
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.Equal(MainMenuPanel.Normal, run.Host.Session().HubOpeningPanel);
        Assert.Equal(LoadingKind.ChooseCharacter, run.Host.Session().LoadingType);
        // Home does not go straight to the hub: the loading scene comes first, and the stored
        // LoadingType tells it where to go next.
        Assert.Equal(SceneNames.Loading, run.Host.Scenes.Active?.Name);
    }
}
