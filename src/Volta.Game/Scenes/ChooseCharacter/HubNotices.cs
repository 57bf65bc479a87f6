/*
 * Puts count badges on the hub's wheel, daily and mission buttons and shares each badge with the
 * components that use it. Build finds the buttons by name under hub.HomeButtons, so the menu and
 * the three panels must be assigned on the hub before it runs. The notice object and the panel
 * controls then hold the same badge instances, so a change made through one shows for the others.
 */
using Volta.Engine;
using Volta.Game.Progress.Daily;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Missions;
using Volta.Game.Progress.Notice;
using Volta.Game.Progress.Wheel;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The badges on the hub's daily, wheel and mission buttons, and the notice object that sets them as the hub opens.</summary>
internal static class HubNotices
{
    public const string NoticeObjectName = "CheckNotice";
    public const string WheelBadgeName = "NoticeLuckySpin_Img";
    public const string DailyBadgeName = "NoticeDaily_Img";
    public const string MissionBadgeName = "NoticeMission_Img";

    public static CheckNotice? Build(GameHost host, MainMenuControl hub)
    {
        var buttons = hub.HomeButtons?.Transform;
        // Returning here, before CreateObject, leaves no stray notice object when the hub has no
        // button group.
        if (buttons is null) return null;
        var notice = host.CreateObject(NoticeObjectName).AddComponent<CheckNotice>();
        if (buttons.FindDeep(HubSceneBuilder.SpinButtonName) is { } spin) notice.WheelBadge = NoticeBadgeBuilder.Build(host, spin, WheelBadgeName);
        if (buttons.FindDeep(HubSceneBuilder.DailyButtonName) is { } daily) notice.DailyBadge = NoticeBadgeBuilder.Build(host, daily, DailyBadgeName);
        if (buttons.FindDeep(HubSceneBuilder.MissionButtonName) is { } missions)
            notice.MissionBadge = NoticeBadgeBuilder.Build(host, missions, MissionBadgeName);

        notice.MissionPanel = hub.MissionPanel?.GetComponent<MissionControl>();
        if (notice.MissionPanel is { } missionPanel) missionPanel.MissionBadge = notice.MissionBadge;
        // The daily and wheel controls each receive both badges, not only their own.
        if (hub.DailyPanel?.GetComponent<DailyControl>() is { } dailyPanel)
        {
            dailyPanel.WheelBadge = notice.WheelBadge;
            dailyPanel.DailyBadge = notice.DailyBadge;
        }
        if (hub.SpinPanel?.GetComponent<FortuneWheelManager>() is { } wheel)
        {
            wheel.WheelBadge = notice.WheelBadge;
            wheel.DailyBadge = notice.DailyBadge;
        }
        return notice;
    }
}
