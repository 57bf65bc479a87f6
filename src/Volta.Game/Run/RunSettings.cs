using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Run;

/// <summary>The player's sound switches, read from the store every time a sound is about to play.</summary>
public static class RunSettings
{
    public static bool SoundOn(IPreferences prefs) => prefs.ReadInt(ProgressKeys.IsOnSound) == 1;

    public static bool MusicOn(IPreferences prefs) => prefs.ReadInt(ProgressKeys.IsOnMusic) == 1;
}
