using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Run;

/// <summary>
/// The choices read back from the store (hero, level, pet), kept inside the roster: a value past either end, from an
/// old or hand-edited save, is brought to the nearest valid one with a log line, so the run never pays a bonus for a
/// hero, level or pet it does not show.
/// </summary>
public static class StoredChoice
{
    public static int Hero(IPreferences prefs, Log log) =>
        Clamp(prefs.ReadInt(ProgressKeys.IndexSelectedCharacter), 0, ProgressKeys.HeroCount - 1, "hero", log);

    public static int Level(IPreferences prefs, int hero, Log log) =>
        Clamp(prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(hero)), 1, HeroUpgradeRules.MaxLevel(hero), "level of hero " + hero, log);

    public static int Pet(IPreferences prefs, Log log) =>
        Clamp(prefs.ReadInt(ProgressKeys.IndexSelectedPet), 0, ProgressKeys.PetCount - 1, "pet", log);

    public static int Clamp(int value, int lowest, int highest, string what, Log log)
    {
        if (value >= lowest && value <= highest) return value;
        int kept = Math.Clamp(value, lowest, highest);
        log.Info($"The saved {what} {value} is outside {lowest} to {highest}; {kept} is used.");
        return kept;
    }
}
