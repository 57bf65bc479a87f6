using Volta.Game.Music.Songs;

namespace Volta.Game.Music.Composing;

/// <summary>Composes a shipped song once into a WAVE file (written aside and moved in, so a half-written one never counts).</summary>
internal static class ShippedSongWriter
{
    public static string Ensure(string folder, SongDesign design)
    {
        string path = Path.Combine(folder, design.Name + ".wav");
        if (File.Exists(path)) return path;
        Directory.CreateDirectory(folder);
        string part = path + ".part";
        using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            WavWriter.Write(file, SongComposer.Render(design), 2, SongComposer.Rate);
        File.Move(part, path, overwrite: true);
        return path;
    }

    /// <summary>The song composed when it is first played and kept in memory as a WAVE image.</summary>
    public static SongEntry InMemory(SongDesign design)
    {
        var image = new Lazy<byte[]>(() =>
        {
            using var memory = new MemoryStream();
            WavWriter.Write(memory, SongComposer.Render(design), 2, SongComposer.Rate);
            return memory.ToArray();
        });
        return new SongEntry(design.Name, design.Length, () => new WavStream(new MemoryStream(image.Value, writable: false)));
    }
}
