namespace Volta.Game.Music.Songs;

/// <summary>A song's title and subtitle from its name: the name split at "_", the first two pieces.</summary>
public readonly record struct SongTitle(string Title, string Subtitle)
{
    public const string DefaultSubtitle = "Song Music";

    public static SongTitle FromName(string name)
    {
        var pieces = name.Split('_');
        return new SongTitle(pieces[0], pieces.Length > 1 ? pieces[1] : DefaultSubtitle);
    }
}
