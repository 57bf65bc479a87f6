using Volta.Engine;
using Volta.Engine.Logging;
using Volta.Game.Music.Composing;

namespace Volta.Game.Music.Songs;

/// <summary>
/// The songs the list offers: the game's own first, then every song file in the player's folder by name. Files that
/// cannot be played are kept out, each with a log line and a note the list shows.
/// </summary>
public sealed class SongLibrary
{
    public SongLibrary(IReadOnlyList<SongEntry> songs, IReadOnlyList<SkippedSong>? skipped = null)
    {
        Songs = songs;
        Skipped = skipped ?? Array.Empty<SkippedSong>();
    }

    public IReadOnlyList<SongEntry> Songs { get; }
    public IReadOnlyList<SkippedSong> Skipped { get; }

    /// <summary>
    /// The host's songs as they are now: its folder scanned afresh; a host without a folder keeps the list it was given,
    /// or the game's own songs made in memory.
    /// </summary>
    public static SongLibrary Scan(GameHost host)
    {
        var folder = host.Services.Find<SongFolder>();
        if (folder is null) return host.Services.GetOrAdd(InMemory);
        var library = Scan(folder, host.Log);
        host.Services.Set(library);
        return library;
    }

    public static SongLibrary Scan(SongFolder folder, Log log)
    {
        var songs = new List<SongEntry>();
        var skipped = new List<SkippedSong>();
        if (folder.ComposeShipped)
        {
            foreach (var design in ShippedSongs.All)
            {
                try { songs.Add(SongFiles.Probe(ShippedSongWriter.Ensure(folder.ShippedSongs, design))); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or SongFormatException)
                {
                    log.Info($"The song '{design.Name}' could not be written to disk ({e.Message}); it plays from memory.");
                    songs.Add(ShippedSongWriter.InMemory(design));
                }
            }
        }

        string[] files;
        try
        {
            Directory.CreateDirectory(folder.PlayerSongs);
            files = Directory.GetFiles(folder.PlayerSongs).Where(SongFiles.IsSongFile)
                .OrderBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The songs folder {folder.PlayerSongs} cannot be read ({e.Message}); only the game's own songs are listed.");
            files = Array.Empty<string>();
        }

        foreach (var file in files)
        {
            try { songs.Add(SongFiles.Probe(file)); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                string reason = e is SongFormatException ? e.Message : $"it could not be read: {e.Message}";
                log.Info($"Song file '{Path.GetFileName(file)}' left out of the song list: {reason}.");
                skipped.Add(new SkippedSong(Path.GetFileName(file), reason));
            }
        }
        return new SongLibrary(songs, skipped);
    }

    private static SongLibrary InMemory() => new(ShippedSongs.All.Select(ShippedSongWriter.InMemory).ToArray());
}
