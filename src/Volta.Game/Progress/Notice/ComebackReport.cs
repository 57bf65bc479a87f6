/*
 * Adds the state of the hub's comeback features to a report as named entries. The gift day and
 * spin count come from the saved preferences, while the rest is read from live scene objects and
 * left out when its object isn't found.
 */
using Volta.Engine;
using Volta.Game.Progress.Daily;
using Volta.Game.Progress.Missions;
using Volta.Game.Progress.Wheel;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Notice;

/// <summary>The daily gift, the wheel, the missions and the badges in a report, while the hub is open.</summary>
public static class ComebackReport
{
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        // In any other scene the list stays untouched.
        if (host.Scenes.Active?.Name != SceneNames.ChooseCharacter) return;
        var prefs = host.Prefs;
        entries.Add(new("dailyDayOnOffer", DailyGiftRules.DayOnOffer(prefs)));
        entries.Add(new("wheelSpins", prefs.ReadInt(ProgressKeys.NumberTurnSpin)));
        if (host.FindObjectOfType<FortuneWheelManager>() is { } wheel)
        {
            entries.Add(new("wheelSpinning", wheel.IsSpinning));
            entries.Add(new("wheelTimer", wheel.TimerText?.Value));
        }
        // Counts from the progress and flags last filled into the panel; nothing is measured again
        // here.
        if (host.FindObjectOfType<MissionControl>() is { } missions)
            entries.Add(new("missionsClaimable", missions.Missions.Count(m => m.IsClaimable)));
        if (host.FindObjectOfType<CheckNotice>() is { } notice)
        {
            // With no badge lit the entry is still added, as an empty array.
            var shown = new List<string>();
            if (notice.WheelBadge is { IsShown: true }) shown.Add("wheel");
            if (notice.DailyBadge is { IsShown: true }) shown.Add("daily");
            if (notice.MissionBadge is { IsShown: true }) shown.Add("missions");
            entries.Add(new("badges", shown.ToArray()));
        }
    }
}
