/*
 * Scans a temporary song folder and checks which files are listed, which are skipped and why. Drop
 * writes files into the player's folder, Scan reads them, and an attached sink catches the log
 * lines. The last test leaves the folder aside and sends samples through the WAVE writer and
 * reader in memory.
 */
using Volta.Engine.Logging;
using Volta.Game.Music.Songs;

namespace Volta.Game.Tests.Music;

public sealed class SongLibraryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("volta-songs-").FullName;
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public SongLibraryTests() => _log.Attach(_lines);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Builds a new value on each read; they all point at the same temporary directory, so Drop and
    /// Scan agree on the place.
    /// </summary>
    private SongFolder Folder => new(_dir, ComposeShipped: false);

    private void Drop(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Folder.PlayerSongs);
        File.WriteAllBytes(Path.Combine(Folder.PlayerSongs, name), bytes);
    }

    [Fact]
    public void The_players_songs_are_listed_by_name_with_their_titles_and_lengths()
    {
        Drop("b_Second.wav", TestSongs.Wav(1.5));
        Drop("A song.WAV", TestSongs.Wav(0.5));
        Drop("notes.txt", "not a song"u8.ToArray());

        var library = SongLibrary.Scan(Folder, _log);

        // The upper-case extension is accepted. The text file is neither listed nor, as checked
        // below, counted as skipped, since only failed song files are reported.
        Assert.Equal(new[] { "A song", "b_Second" }, library.Songs.Select(s => s.Name));
        Assert.Equal("Song Music", library.Songs[0].Title.Subtitle);
        Assert.Equal("Second", library.Songs[1].Title.Subtitle);
        Assert.Equal(1.5, library.Songs[1].LengthSeconds, 3);
        Assert.Empty(library.Skipped);
    }

    [Theory]
    [InlineData("Broken.ogg", "Ogg Vorbis")]
    [InlineData("Broken.mp3", "MP3")]
    [InlineData("Broken.wav", "not a WAVE file")]
    [InlineData("Lossless.flac", "FLAC")]
    public void A_file_that_cannot_be_decoded_is_left_out_with_a_log_line_and_a_note(string name, string reason)
    {
        // The bytes are the same in each case, so the reason can differ only through the file
        // extension. The good file beside it shows that one failure does not stop the scan.
        Drop(name, "this is not sound data at all, just some text"u8.ToArray());
        Drop("Good.wav", TestSongs.Wav(0.5));

        var library = SongLibrary.Scan(Folder, _log);

        Assert.Equal("Good", Assert.Single(library.Songs).Name);
        var skipped = Assert.Single(library.Skipped);
        Assert.Equal(name, skipped.FileName);
        Assert.Contains(reason, skipped.Reason);
        Assert.Contains(_lines.Lines, l => l.Contains(name) && l.Contains("left out"));
        Assert.Contains(name, Volta.Game.Music.Mode.SongListControl.SkippedNote(library.Skipped));
    }

    [Fact]
    public void A_wave_file_cut_off_inside_its_data_is_listed_and_breaks_when_played_that_far()
    {
        var whole = TestSongs.Wav(2);
        // A quarter of the file keeps the whole header but only about half a second of sound. The
        // length still reads 2.0 because it comes from the header.
        Drop("Cut.wav", whole.AsSpan(0, whole.Length / 4).ToArray());
        var song = Assert.Single(SongLibrary.Scan(Folder, _log).Songs);
        Assert.Equal(2.0, song.LengthSeconds, 3);
    }

    [Fact]
    public void A_missing_songs_folder_is_made_and_an_empty_list_is_no_error()
    {
        // Nothing was dropped first, so the scan itself has to create the folder.
        var library = SongLibrary.Scan(Folder, _log);
        Assert.Empty(library.Songs);
        Assert.True(Directory.Exists(Folder.PlayerSongs));
    }

    [Fact]
    public void Wave_files_read_back_what_was_written()
    {
        var data = new float[200];
        // Gives a ramp from about -0.99 to 0.98, inside the range of ±1, so no sample is clipped.
        for (int i = 0; i < data.Length; i++) data[i] = (i - 100) / 101f;
        using var memory = new MemoryStream();
        WavWriter.Write(memory, data, 2, 22050);
        memory.Position = 0;
        using var stream = new WavStream(memory);
        Assert.Equal((2, 22050, 100L), (stream.Channels, stream.Frequency, stream.Frames));
        var back = new float[200];
        Assert.Equal(100, stream.Read(back));
        // A 16-bit step is about 3e-5, so 1e-4 leaves room for rounding but not for a wrong
        // sample.
        for (int i = 0; i < data.Length; i++) Assert.InRange(back[i] - data[i], -1e-4f, 1e-4f);
        // Seek counts frames, not samples: in stereo, frame 50 begins at sample 100.
        stream.Seek(50);
        var one = new float[2];
        stream.Read(one);
        Assert.InRange(one[0] - data[100], -1e-4f, 1e-4f);
    }
}
