namespace Volta.Game.Music.Songs;

/// <summary>
/// Where this host's songs live: the player's own in "songs" under the data folder, the game's own, written once, in
/// "shipped-songs" beside it.
/// </summary>
public sealed record SongFolder(string DataFolder, bool ComposeShipped = true)
{
    public const string PlayerFolderName = "songs";
    public const string ShippedFolderName = "shipped-songs";

    public string PlayerSongs => Path.Combine(DataFolder, PlayerFolderName);
    public string ShippedSongs => Path.Combine(DataFolder, ShippedFolderName);
}
