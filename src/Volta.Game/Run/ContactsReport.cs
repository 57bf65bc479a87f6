using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>What the hero's contacts have done, in a report: kills counted, the power meter, the kind flags and the praise.</summary>
public static class ContactsReport
{
    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        var hero = RunReport.LoadedHero(host);
        if (hero is null) return;
        int lit = 0;
        foreach (var pip in hero.PowerRenderers)
            if (pip is not null && pip.ActiveSelf) lit++;
        entries.Add(new("powerPipsLit", lit));
        entries.Add(new("comboKind", hero.ComboEnemyName));
        entries.Add(new("praise", hero.PerfectText is { } label && label.GameObject.ActiveSelf ? label.Value : ""));
    }
}
