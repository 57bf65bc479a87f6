/*
 * Drives the song list scene through its buttons and checks the texts, the stored preferences and
 * the scene that follows. Open seeds the preferences, loads the list on a headless host and steps
 * one frame before handing over the control. Presses that change scene are followed by another
 * step, so that the change has happened when it is checked. Choices are stored as an index into
 * the list, so the order of Songs matters to the expected values.
 */
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Music.Mode;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Music;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Music;

public sealed class SongListTests
{
    /// <summary>
    /// Shared by all tests here, which works because each entry opens a new read-only stream over
    /// its bytes whenever it is played.
    /// </summary>
    private static readonly Volta.Game.Music.Songs.SongEntry[] Songs =
    [
        TestSongs.Entry("First_One", TestSongs.Wav(1.2)),
        TestSongs.Entry("Second", TestSongs.Wav(2.0)),
        TestSongs.Entry("Third_Three_Extra", TestSongs.Wav(1.5)),
    ];

    private static (GameHost Host, SongListControl List, MemoryPreferences Prefs) Open(int savedIndex = 0,
        IReadOnlyCollection<string>? leaveOut = null)
    {
        // The saved index and coins must be stored before the scene loads, since the list shows
        // them on opening.
        var prefs = new MemoryPreferences();
        prefs.SetInt(ProgressKeys.IndexCurrentSong, savedIndex);
        prefs.SetInt(ProgressKeys.CoinGame, 120);
        var host = TestSongs.Host(prefs, leaveOut, Songs);
        host.Scenes.LoadNow(SceneNames.MainMenuMusic);
        host.Step(1.0 / 60);
        var list = host.Find(SongListSceneBuilder.ControlName)!.GetComponent<SongListControl>()!;
        return (host, list, prefs);
    }

    [Fact]
    public void Every_song_has_a_row_with_its_title_subtitle_and_length_and_the_saved_one_previews()
    {
        var (_, list, _) = Open(savedIndex: 1);
        Assert.Equal(3, list.SongList!.RowCount);
        var third = list.SongList.GetRow(2).GetComponent<SongRow>()!;
        // The name keeps only its first two parts, so "Extra" is dropped. The length of 1.5 s
        // rounds to 2 and shows as 0:02.
        Assert.Equal(("Third", "Three", "0:02"), (third.NameSongText!.Value, third.SingleText!.Value, third.LengthText!.Value));
        Assert.Equal("Song Music", list.SongList.GetRow(1).GetComponent<SongRow>()!.SingleText!.Value);
        Assert.Equal("Second", list.CurrentSongText!.Value);
        Assert.Equal("Second", list.Preview!.Song!.Name);
        Assert.True(list.Preview.Source!.IsPlaying);
        Assert.Equal("120", list.CoinText!.Value);
    }

    [Fact]
    public void Picking_a_row_saves_it_and_starts_the_run_to_that_song()
    {
        var (host, list, prefs) = Open(savedIndex: 0);
        list.SongList!.GetRow(2).GetComponent<SongRow>()!.PlayButton!.OnClick.Invoke();
        host.Step(1.0 / 60);

        Assert.Equal(2, prefs.ReadInt(ProgressKeys.IndexCurrentSong));
        Assert.Equal(SceneNames.ModeMusic, host.Scenes.Active!.Name);
        var generator = host.Find(MusicRunSceneBuilder.GeneratorName)!.GetComponent<NoteGenerator>()!;
        // The clip carries the entry's full name, not the split title, so it identifies the picked
        // song exactly.
        Assert.Equal("Third_Three_Extra", generator.Song!.Clip!.Name);
    }

    [Fact]
    public void The_main_play_button_replays_the_saved_song_without_changing_it()
    {
        var (host, list, prefs) = Open(savedIndex: 1);
        list.PlayButton!.OnClick.Invoke();
        host.Step(1.0 / 60);
        Assert.Equal(1, prefs.ReadInt(ProgressKeys.IndexCurrentSong));
        Assert.Equal("Second", MusicSelection.For(host).CurrentSong!.Name);
    }

    [Fact]
    public void A_saved_song_no_longer_in_the_list_shows_the_first()
    {
        // Index 7 lies beyond the three songs, so the list falls back to index 0.
        var (_, list, _) = Open(savedIndex: 7);
        Assert.Equal(0, list.SavedIndex);
        Assert.Equal("First", list.CurrentSongText!.Value);
    }

    [Fact]
    public void Back_without_a_hub_stays_and_asks_the_hub_for_its_power_up_panel()
    {
        // The hub scene is left out of the host, so going back has nowhere to lead. The requested
        // panel must still be recorded in the session.
        var (host, list, _) = Open(leaveOut: [SceneNames.ChooseCharacter]);
        list.PressBack();
        host.Step(1.0 / 60);
        Assert.Equal(SceneNames.MainMenuMusic, host.Scenes.Active!.Name);
        Assert.Equal(MainMenuPanel.PowerUp, host.Session().HubOpeningPanel);
    }

    [Fact]
    public void Back_opens_the_hub_on_its_power_up_panel()
    {
        var (host, list, _) = Open();
        list.PressBack();
        host.Step(1.0 / 60);
        Assert.Equal(SceneNames.ChooseCharacter, host.Scenes.Active!.Name);
        Assert.Equal(MainMenuPanel.PowerUp, host.Session().HubOpeningPanel);
    }

    [Fact]
    public void A_second_visit_replaces_the_first_list_and_its_preview()
    {
        var (host, first, _) = Open();
        // Held before the second load so that the old preview can still be checked once its list
        // has been replaced.
        var firstPreview = first.Preview!.Source!;
        host.Scenes.LoadNow(SceneNames.MainMenuMusic);
        host.Step(1.0 / 60);
        Assert.Single(host.Objects, o => o.IsLive && o.GetComponent<SongListControl>() is not null);
        Assert.False(firstPreview.IsPlaying);
    }

    [Theory]
    [InlineData(0, 3, 30)]
    [InlineData(290, 5, 300)]
    [InlineData(-80, -5, -100)]
    public void The_audio_offset_moves_in_steps_within_its_range_and_is_saved(int start, int presses, int expected)
    {
        var (_, list, prefs) = Open();
        // Set after the list has opened, so a press has to start from the stored value and not
        // from one read at load time.
        prefs.SetInt(ProgressKeys.MusicAudioOffsetMs, start);
        // Each press moves 10 ms. From 290 the first press reaches the limit of 300 and the other
        // four change nothing; from -80 two presses reach -100.
        for (int i = 0; i < Math.Abs(presses); i++)
        {
            if (presses > 0) list.PressOffsetUp();
            else list.PressOffsetDown();
        }
        Assert.Equal(expected, prefs.ReadInt(ProgressKeys.MusicAudioOffsetMs));
        Assert.Equal($"{expected} ms", list.OffsetText!.Value);
    }

    [Fact]
    public void The_offset_makes_the_run_read_the_song_later()
    {
        var run = new MusicRun(Songs[0], p => p.SetInt(ProgressKeys.MusicAudioOffsetMs, 100));
        // 100 ms at 44100 frames per second is 4410 frames of delay.
        Assert.Equal(4410, run.Analyzer.DelayFrames);
    }

    [Fact]
    public void Fewer_flashes_is_a_stored_switch()
    {
        var (_, list, prefs) = Open();
        // The first press stores 1 and the second returns to 0, so the switch needs no separate
        // off button.
        list.PressFewerFlashes();
        Assert.Equal(1, prefs.ReadInt(ProgressKeys.MusicFewerFlashes));
        Assert.Equal("FEWER FLASHES: ON", list.FlashesText!.Value);
        list.PressFewerFlashes();
        Assert.Equal(0, prefs.ReadInt(ProgressKeys.MusicFewerFlashes));
    }
}
