namespace Volta.Game.Music.Songs;

/// <summary>A song file the game cannot read; the message says what is wrong with it, for the log and the list.</summary>
public sealed class SongFormatException(string message) : Exception(message);
