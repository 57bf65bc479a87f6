using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>The end of a run in a report: the second-chance offer, a ride under way and which end panel is up.</summary>
public static class EndOfRunReport
{
    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        if (!RunReport.IsRunScene(host.Scenes.Active?.Name)) return;
        entries.Add(new("endPanel", ShownPanel(host)));
        var hero = RunReport.LoadedHero(host);
        if (hero is null) return;
        entries.Add(new("offerShown", hero.SkillReviveButton.IsShown() || hero.SkillDieRush500mButton.IsShown()));
        entries.Add(new("rocketRiding", hero.ActiveRocket.Exists()));
        entries.Add(new("isDied", hero.IsDied));
    }

    /// <summary>The end panel on screen: "GameOverPanel", "WinGamePanel", "LoseGamePanel" or "".</summary>
    private static string ShownPanel(GameHost host)
    {
        foreach (var name in new[] { "GameOverPanel", "WinGamePanel", "LoseGamePanel" })
            if (host.Find(name) is { } panel && panel.ActiveInHierarchy) return name;
        return "";
    }

}
