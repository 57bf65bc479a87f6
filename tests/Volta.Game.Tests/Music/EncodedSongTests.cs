/*
 * Runs real Ogg and MP3 fixtures through the song code, whole and cut short. The whole files go
 * from Probe to OpenClip, and PlayThrough then mixes the clip on a fresh host until its source
 * stops. The truncated Ogg goes through a folder scan instead, which must skip it and say why.
 * xUnit builds a new instance per case, so each case has its own temporary folder, deleted by
 * Dispose.
 */
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Logging;
using Volta.Game.Music.Songs;

namespace Volta.Game.Tests.Music;

/// <summary>Real encoded files (a one-second stereo tone made for these tests) through the song decoders.</summary>
public sealed class EncodedSongTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("volta-encoded-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Music", "Fixtures", name);

    /// <summary>Plays the clip through a mixer until it stops; returns the seconds it sounded and the loudest sample.</summary>
    private static (double Seconds, float Peak) PlayThrough(AudioClip clip)
    {
        var host = new GameHost();
        host.Audio.HasDevice = true;
        var source = host.CreateObject("song").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        // 2048 interleaved stereo floats are 1024 frames, about 23 ms. The cap of 500 pulls (11.6
        // s) ends the loop even if the source never stops.
        var pull = new float[2048];
        int pulls = 0;
        float peak = 0f;
        while (source.IsPlaying && pulls < 500)
        {
            host.Audio.Mix(pull, 44100);
            foreach (var v in pull) peak = MathF.Max(peak, MathF.Abs(v));
            pulls++;
        }
        // Time is counted in whole pulls, so it rounds up: 44100 frames need 44 pulls, which reads
        // as 1.02 s.
        return (pulls * 1024 / 44100.0, peak);
    }

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void An_encoded_song_is_listed_with_its_length_and_plays_to_its_end(string file)
    {
        var song = SongFiles.Probe(Fixture(file));
        Assert.InRange(song.LengthSeconds, 0.95, 1.1);
        using var clip = song.OpenClip();
        Assert.True(clip.IsStreamed);
        var (seconds, peak) = PlayThrough(clip);
        Assert.InRange(seconds, 0.95, 1.15);
        Assert.True(peak > 0.2f, "the tone is heard");
        Assert.Null(clip.StreamError);
    }

    [Theory]
    [InlineData(0.85, "cut off")]
    [InlineData(0.05, "Ogg Vorbis")]
    public void A_cut_off_ogg_file_is_left_out_with_a_reason(double share, string reason)
    {
        var bytes = File.ReadAllBytes(Fixture("tone.ogg"));
        var folder = new SongFolder(_dir, ComposeShipped: false);
        Directory.CreateDirectory(folder.PlayerSongs);
        // The cast drops any fraction of a byte. The larger share must be reported as cut off, the
        // smaller one with a reason that names the format.
        File.WriteAllBytes(Path.Combine(folder.PlayerSongs, "Cut.ogg"), bytes.AsSpan(0, (int)(bytes.Length * share)).ToArray());

        var library = SongLibrary.Scan(folder, new Log());

        Assert.Empty(library.Songs);
        var skipped = Assert.Single(library.Skipped);
        Assert.Equal("Cut.ogg", skipped.FileName);
        Assert.Contains(reason, skipped.Reason);
    }
}
