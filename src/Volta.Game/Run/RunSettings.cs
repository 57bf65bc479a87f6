using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Run;

/// <summary>The player's switches, read from the store every time they matter.</summary>
public static class RunSettings
{
    public static bool SoundOn(IPreferences prefs) => prefs.ReadInt(ProgressKeys.IsOnSound) == 1;

    public static bool MusicOn(IPreferences prefs) => prefs.ReadInt(ProgressKeys.IsOnMusic) == 1;

    /// <summary>Off unless chosen: the plain rule drops a tap made while a leap is still in the air.</summary>
    public static bool KeepsLateTap(IPreferences prefs) => prefs.ReadInt(ProgressKeys.IsKeepLateTap) == 1;
}
