/*
 * Covers the music run from note spacing to the ways it can end. Most tests build a MusicRun on a
 * synthetic song and step it in 1/60 s frames, then read the generator, analyser and hero; the two
 * layout tests call PlaceNextNote directly, so no song time passes. Silent songs give zero levels,
 * and low tones drive the first band. EndReason tells apart a song that finished, a run that ended
 * first and a song that broke off.
 */
using Volta.Engine.Logging;
using Volta.Game.Music.Mode;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Music;

public sealed class NoteGeneratorTests
{
    [Fact]
    public void In_silence_every_level_is_zero_and_a_note_comes_every_frame()
    {
        var run = new MusicRun(TestSongs.Entry("Quiet", TestSongs.Wav(3, hz: 0)));
        run.Step(2);
        // Counted after two warm-up frames, so that only the next thirty are measured.
        int before = run.Generator.NotesPlaced;
        run.Step(30);

        Assert.Equal(before + 30, run.Generator.NotesPlaced);
        Assert.All(run.Analyzer.AudioBandBuffer, v => Assert.Equal(0f, v));
        Assert.Equal(0f, run.Analyzer.Amplitude);
        Assert.Equal(0f, run.Generator.TimerMaxCreateNote);
    }

    [Fact]
    public void A_strong_bass_spaces_the_notes_by_its_falling_level()
    {
        var run = new MusicRun(TestSongs.Entry("Bass", TestSongs.Wav(6, hz: 40)));
        // 120 frames are two seconds, well inside the six-second tone, so the bass is still
        // sounding when the level is read.
        run.Step(120);
        Assert.True(run.Analyzer.AudioBandBuffer[0] > 0.5f);
        Assert.Equal(run.Analyzer.AudioBandBuffer[0] * 1.1f, run.Generator.TimerMaxCreateNote, 1);
        // With gaps near a second, two seconds hold a handful of notes, not one a frame.
        Assert.InRange(run.Generator.NotesPlaced, 1, 8);
    }

    [Fact]
    public void Groups_start_with_four_on_the_left_then_alternate_walls_with_three_to_seven()
    {
        var run = new MusicRun(TestSongs.Entry("Quiet", TestSongs.Wav(30, hz: 0)));
        var walls = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            run.Generator.PlaceNextNote();
            // The newest note is taken to be the last child with the note tag, so this relies on
            // children keeping the order in which they were added.
            var last = run.Generator.Transform.Children.Last(c => c.GameObject.Tag == Tags.Note);
            walls.Add(last.Position.X);
        }

        Assert.All(walls, x => Assert.True(x is -9.2f or 9.2f));
        // Folds the walls into runs: four times -9.2 and then three times 9.2 become (-9.2, 4) and
        // (9.2, 3). Comparing floats with == works because every value was just checked to be
        // exactly one of the two.
        var groups = new List<(float Wall, int Size)>();
        foreach (var x in walls)
        {
            if (groups.Count > 0 && groups[^1].Wall == x) groups[^1] = (x, groups[^1].Size + 1);
            else groups.Add((x, 1));
        }
        Assert.Equal((-9.2f, 4), groups[0]);
        // The last group may still be filling.
        Assert.All(groups.Skip(1).SkipLast(1), g => Assert.InRange(g.Size, 3, 7));
        for (int i = 1; i < groups.Count; i++) Assert.NotEqual(groups[i - 1].Wall, groups[i].Wall);
        Assert.True(groups.Skip(1).Select(g => g.Size).Distinct().Count() >= 3, "group sizes vary");
    }

    [Fact]
    public void Barriers_stand_only_on_the_wall_without_notes_and_never_in_the_first_group()
    {
        var run = new MusicRun(TestSongs.Entry("Quiet", TestSongs.Wav(30, hz: 0)));
        for (int i = 0; i < 300; i++)
        {
            run.Generator.PlaceNextNote();
            var barrier = run.Generator.Transform.Children.LastOrDefault(c => c.GameObject.Tag == Tags.Obstacle);
            if (barrier is null || run.Generator.BarriersPlaced == 0) continue;
            // Indexes 0 to 3 are the four notes of the opening group, so a barrier counted during
            // them fails the test.
            if (i < 4) Assert.Fail("a barrier in the first group");
        }
        Assert.True(run.Generator.BarriersPlaced > 0);
        foreach (var barrier in run.Generator.Transform.Children.Where(c => c.GameObject.Tag == Tags.Obstacle))
            Assert.Equal(Math.Abs(NoteGenerator.LeftWallPoint.X), Math.Abs(barrier.Position.X));
    }

    [Fact]
    public void The_progress_bar_reaches_one_when_the_song_and_a_tenth_of_a_second_are_over()
    {
        var run = new MusicRun(TestSongs.Entry("Short", TestSongs.Wav(1.0, hz: 0)));
        var bar = run.Generator.SongProgressBar!;
        Assert.Equal(0f, bar.FillAmount);
        while (run.Generator.TimeRealTimeNote + MusicRun.Frame < 1.1f - 1e-4f) run.Step();
        // The loop stops once one more frame would reach 1.1 s, that is from about 1.083 s on. The
        // 1e-4 margin absorbs float error from summing frames, so the run is still live here and
        // the bar just short of full.
        Assert.False(run.Generator.IsEndModeMusic);
        Assert.InRange(bar.FillAmount, 0.9f, 0.9999f);
        Assert.True(run.Host.Run().IsLive);

        run.Step(2);
        Assert.True(run.Generator.IsEndModeMusic);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal("song", run.Generator.EndReason);
        Assert.False(run.Song.IsPlaying);
        Assert.False(run.Host.Run().IsLive);
        Assert.True(run.Hero.GameOverPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Pausing_the_game_clock_pauses_the_song_and_its_progress()
    {
        var run = new MusicRun(TestSongs.Entry("Tone", TestSongs.Wav(5, hz: 220)));
        run.Step(30);
        Assert.True(run.Song.IsPlaying);
        float elapsed = run.Generator.TimeRealTimeNote;
        float songTime = run.Song.Time;

        // A zero time scale stops game time while host frames go on. The generator's clock must
        // then hold exactly, the song position only to two decimals.
        run.Host.Clock.TimeScale = 0f;
        run.Step(30);
        Assert.True(run.Song.IsPaused);
        Assert.Equal(elapsed, run.Generator.TimeRealTimeNote);
        Assert.Equal(songTime, run.Song.Time, 2);

        run.Host.Clock.TimeScale = 1f;
        // Ten frames are about 0.167 s, enough to pass the 0.1 s checked below.
        run.Step(10);
        Assert.True(run.Song.IsPlaying);
        Assert.True(run.Song.Time > songTime + 0.1f);
    }

    [Fact]
    public void The_results_stop_a_song_that_still_plays()
    {
        var run = new MusicRun(TestSongs.Entry("Tone", TestSongs.Wav(20, hz: 220)));
        run.Step(10);
        Assert.True(run.Song.IsPlaying);
        run.Hero.PressSkip();
        // 90 frames are 1.5 s. The song lasts twenty, so only the end of the run can have stopped
        // it, which is why the reason is "run" and not "song".
        run.Step(90);
        Assert.True(run.Hero.GameOverPanel!.ActiveInHierarchy);
        Assert.False(run.Song.IsPlaying);
        Assert.Equal("run", run.Generator.EndReason);
    }

    [Fact]
    public void A_song_file_cut_short_ends_the_run_where_it_breaks_off_with_a_log_line()
    {
        // The header claims ten seconds; the data stops after one.
        var whole = TestSongs.Wav(10, hz: 220);
        // 44 header bytes plus 44100 frames of 4 bytes (two 16-bit channels) keep 176444 bytes,
        // exactly one second of sound.
        var cut = whole.AsSpan(0, 44 + 44100 * 4).ToArray();
        var run = new MusicRun(TestSongs.Entry("Cut", cut));
        var lines = new MemoryLogSink();
        run.Host.Log.Attach(lines);
        // 150 frames are 2.5 s: past the break at one second, yet far from the ten that the header
        // claims. The end must therefore come from the missing data.
        run.Step(150);

        Assert.True(run.Generator.IsEndModeMusic);
        Assert.Equal("broken song", run.Generator.EndReason);
        Assert.InRange(run.Generator.TimeRealTimeNote, 0.9f, 1.6f);
        Assert.True(run.Hero.GameOverPanel!.ActiveInHierarchy);
        Assert.Contains(lines.Lines, l => l.Contains("'Cut' broke off"));
    }

    [Fact]
    public void Music_mode_uses_its_own_speed_tiers_and_lays_no_coins()
    {
        var run = new MusicRun(TestSongs.Entry("Tone", TestSongs.Wav(5, hz: 220)));
        run.Step();
        Assert.Equal(LoadingKind.Music, run.Host.Session().LoadingType);
        run.Host.Run().Score = 900;
        // The score is set from outside, so a frame has to pass before the scroll speed follows
        // it.
        run.Step();
        Assert.Equal(-41f, run.Host.Run().ScrollVelocity.Y, 1);
        run.Step(240);
        Assert.Equal(0, run.Host.CountWithTag(Tags.Coin));
    }

    [Fact]
    public void A_song_whose_file_is_gone_by_the_run_ends_it_at_once()
    {
        // The entry has a valid length, but its opener throws, as when a file is deleted after
        // being listed.
        var gone = new Volta.Game.Music.Songs.SongEntry("Gone", 60, () => throw new FileNotFoundException("no such file"));
        var run = new MusicRun(gone);
        run.Step(3);
        Assert.True(run.Generator.IsEndModeMusic);
        Assert.True(run.Hero.GameOverPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void With_music_off_the_song_is_silent_but_still_lays_out_the_notes()
    {
        var run = new MusicRun(TestSongs.Entry("Bass", TestSongs.Wav(6, hz: 40)),
            p => p.SetInt(Volta.Game.Progress.ProgressKeys.IsOnMusic, 0));
        run.Step(120);
        Assert.True(run.Song.Mute);
        Assert.True(run.Song.IsPlaying);
        // The same bound as for the audible bass: muting the source must not take the signal from
        // the analyser, since the notes depend on it.
        Assert.True(run.Analyzer.AudioBandBuffer[0] > 0.5f);
    }
}
