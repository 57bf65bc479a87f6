using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Music.Songs;

namespace Volta.Game.Music.Mode;

/// <summary>Opens a song into its object's sound player and closes the song's file when it is replaced or the object goes.</summary>
public sealed class SongPlayer : Behaviour
{
    public AudioSource? Source;
    public SongEntry? Song { get; private set; }

    /// <summary>Puts <paramref name="song"/> in the player, stopped; false (with a log line) when it cannot be opened.</summary>
    public bool Open(SongEntry song)
    {
        Close();
        if (Source is null) return false;
        try
        {
            Source.Clip = song.OpenClip();
            Song = song;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SongFormatException)
        {
            Host.Log.Info($"The song '{song.Name}' cannot be opened now: {e.Message}.");
            return false;
        }
    }

    public void Close()
    {
        if (Source?.Clip is not { } clip) return;
        Source.Stop();
        Source.Clip = null;
        clip.Dispose();
        Song = null;
    }

    protected override void OnDestroy() => Close();
}
