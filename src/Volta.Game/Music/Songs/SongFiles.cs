using Volta.Engine.Audio;

namespace Volta.Game.Music.Songs;

/// <summary>Opens a song file by its extension, and checks that it really decodes.</summary>
public static class SongFiles
{
    public static readonly string[] Playable = [".ogg", ".mp3", ".wav"];
    public const string Flac = ".flac";

    public static bool IsSongFile(string path)
    {
        var ext = Path.GetExtension(path);
        return Playable.Contains(ext, StringComparer.OrdinalIgnoreCase) || ext.Equals(Flac, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A stream over the file. Throws <see cref="SongFormatException"/> for a file that is not a song we read.</summary>
    public static IAudioStream Open(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext == Flac) throw new SongFormatException("FLAC files are not played (no FLAC decoder); convert it to OGG or MP3");
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return ext switch
        {
            ".ogg" => new VorbisStream(file),
            ".mp3" => new Mp3Stream(file),
            ".wav" => new WavStream(file),
            _ => throw new SongFormatException($"'{ext}' is not a song format"),
        };
    }

    /// <summary>Opens the file and decodes its first moments; returns its entry, or throws with the reason it cannot play.</summary>
    public static SongEntry Probe(string path)
    {
        using var stream = Open(path);
        var block = new float[4096 * stream.Channels];
        int got = stream.Read(block);
        if (got <= 0) throw new SongFormatException("no sound could be decoded from it");
        double length = (double)stream.Frames / stream.Frequency;
        return new SongEntry(Path.GetFileNameWithoutExtension(path), length, () => Open(path), path);
    }
}
