using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>The hero's protections, pickups and form in a report, while a run scene with a hero is loaded.</summary>
public static class PickupReport
{
    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        var hero = RunReport.LoadedHero(host);
        if (hero is null) return;
        int kind = hero.ActiveFormKind;
        entries.Add(new("form", kind < 0 ? "" : FormKinds.FlagNames[kind]));
        entries.Add(new("isPlayerPower", hero.IsPlayerPower));
        entries.Add(new("shield", hero.IsShowShield));
        entries.Add(new("gold", hero.IsShowShieldPlayerGold));
        entries.Add(new("magnet", hero.IsShowMagnet));
        entries.Add(new("gems", host.Prefs.ReadInt(ProgressKeys.GemGame)));
    }
}
