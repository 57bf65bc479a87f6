namespace Volta.Game.Run;

/// <summary>
/// What the hero asks of the music mode when it meets a note or an obstacle. The music mode's sound manager sets these
/// while it lives; in the other modes they stay empty and the hero's calls do nothing.
/// </summary>
public static class MusicModeLinks
{
    /// <summary>The collect-note sound (the hero calls it only when sound is on).</summary>
    public static Action? PlayNoteSound;

    /// <summary>Stops the song the run is played to.</summary>
    public static Action? StopSong;

    public static void ResetClassWide()
    {
        PlayNoteSound = null;
        StopSong = null;
    }
}
