using Volta.Engine;
using Volta.Game.Music.Songs;

namespace Volta.Game.Music.Mode;

/// <summary>The song picked in the song list, kept by the host so the music run finds it after the scene load.</summary>
public sealed class MusicSelection
{
    public SongEntry? CurrentSong { get; set; }

    public static MusicSelection For(GameHost host) => host.Services.GetOrAdd(static () => new MusicSelection());
}
