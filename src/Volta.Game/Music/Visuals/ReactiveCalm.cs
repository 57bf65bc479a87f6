using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Music.Visuals;

/// <summary>The fewer-flashes setting: lights and glows that follow the music swing over this share of their range.</summary>
public static class ReactiveCalm
{
    public const float Share = 0.3f;

    public static bool IsOn(IPreferences prefs) => prefs.ReadInt(ProgressKeys.MusicFewerFlashes) == 1;
}
