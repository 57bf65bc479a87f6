namespace Volta.Game.Music.Songs;

/// <summary>A file in the songs folder that is left out of the list, and why.</summary>
public readonly record struct SkippedSong(string FileName, string Reason);
