using Volta.Engine.Audio;

namespace Volta.Game.Music.Songs;

/// <summary>A song the list offers: its name (which gives its title), its length and how to open it for playing.</summary>
public sealed class SongEntry(string name, double lengthSeconds, Func<IAudioStream> open, string? filePath = null)
{
    public string Name { get; } = name;
    public SongTitle Title { get; } = SongTitle.FromName(name);
    public double LengthSeconds { get; } = lengthSeconds;

    /// <summary>The file it plays from; null for a song made in memory.</summary>
    public string? FilePath { get; } = filePath;

    /// <summary>A fresh clip decoding the song as it plays; the caller disposes it. Throws when the file has become unreadable.</summary>
    public AudioClip OpenClip() => new(Name, open());

    /// <summary>"m:ss".</summary>
    public string LengthText
    {
        get
        {
            long seconds = (long)Math.Round(LengthSeconds, MidpointRounding.ToEven);
            return $"{seconds / 60}:{seconds % 60:00}";
        }
    }
}
