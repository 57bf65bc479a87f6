using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game.Music.Songs;

namespace Volta.Game.Tests.Music;

/// <summary>Short songs made in memory for the music scenes, and hosts that list them.</summary>
internal static class TestSongs
{
    public const int Rate = 44100;

    /// <summary>A stereo WAVE image: a tone at <paramref name="hz"/> (0 for silence) lasting <paramref name="seconds"/>.</summary>
    public static byte[] Wav(double seconds, double hz = 55, float amplitude = 0.8f, int rate = Rate)
    {
        int frames = (int)Math.Round(seconds * rate);
        var data = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            float v = hz <= 0 ? 0f : amplitude * (float)Math.Sin(2 * Math.PI * hz * i / rate);
            data[2 * i] = v;
            data[2 * i + 1] = v;
        }
        using var memory = new MemoryStream();
        WavWriter.Write(memory, data, 2, rate);
        return memory.ToArray();
    }

    public static SongEntry Entry(string name, byte[] wav)
    {
        using var probe = new WavStream(new MemoryStream(wav));
        return new SongEntry(name, (double)probe.Frames / probe.Frequency, () => new WavStream(new MemoryStream(wav, writable: false)));
    }

    /// <summary>A headless host listing <paramref name="songs"/>; the song list and the run find them as they would on disk.</summary>
    public static GameHost Host(MemoryPreferences prefs, params SongEntry[] songs) => Host(prefs, null, songs);

    public static GameHost Host(MemoryPreferences prefs, IReadOnlyCollection<string>? leaveOut, params SongEntry[] songs)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Seed = 1, Mute = true }, leaveOut);
        host.Services.Set(new SongLibrary(songs));
        return host;
    }
}
