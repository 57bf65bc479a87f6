using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Music.Mode;

/// <summary>A music run in a report: the song, how far it got, what the generator placed and how it ended.</summary>
public static class MusicReport
{
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        if (host.Scenes.Active?.Name != SceneNames.ModeMusic) return;
        var generator = host.FindObjectOfType<NoteGenerator>();
        if (generator is null) return;
        entries.Add(new("song", generator.Song?.Clip?.Name ?? ""));
        entries.Add(new("songSeconds", Math.Round(generator.RunLength, 3)));
        entries.Add(new("songElapsed", Math.Round(generator.TimeRealTimeNote, 3)));
        entries.Add(new("notesPlaced", generator.NotesPlaced));
        entries.Add(new("barriersPlaced", generator.BarriersPlaced));
        entries.Add(new("musicEnd", generator.EndReason));
        entries.Add(new("songError", generator.Song?.Clip?.StreamError ?? ""));
    }
}
