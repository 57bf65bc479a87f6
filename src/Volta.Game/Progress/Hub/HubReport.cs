/*
 * Adds the hub's open panels, hero on show and balances to a report, but only while the
 * hero-choice scene is active and the session holds a hub.
 */
using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Hub;

/// <summary>The hub in a report: which of its panels are open, the hero on show and the balances.</summary>
public static class HubReport
{
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        if (host.Scenes.Active?.Name != SceneNames.ChooseCharacter || host.Session().Hub is not { } hub) return;
        var open = new List<string>();
        foreach (var panel in new[] { hub.ChooseCharacterPanel, hub.UpgradePanel, hub.PowerUpPanel, hub.ChoosePetPanel, hub.ShopPanel,
                     hub.SettingPanel, hub.DailyPanel, hub.SpinPanel, hub.MissionPanel })
        {
            // A panel switched on beneath a hidden parent does not count as open.
            if (panel is { ActiveInHierarchy: true }) open.Add(panel.Name);
        }
        entries.Add(new("hubPanels", open.ToArray()));
        // -1 means that the hub has no hero screen attached.
        entries.Add(new("heroOnShow", hub.HeroScreen?.CurrentPlayer ?? -1));
        entries.Add(new("coins", host.Prefs.ReadInt(ProgressKeys.CoinGame)));
        entries.Add(new("gems", host.Prefs.ReadInt(ProgressKeys.GemGame)));
    }
}
