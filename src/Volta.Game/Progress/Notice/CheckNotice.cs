using Volta.Engine.Core;
using Volta.Game.Progress.Daily;
using Volta.Game.Progress.Missions;

namespace Volta.Game.Progress.Notice;

/// <summary>
/// The hub's badges as it opens: the start-up check of the daily gift, then the wheel and daily badges, then the
/// mission badge when a finished mission waits to be claimed.
/// </summary>
public sealed class CheckNotice : Behaviour
{
    public NoticeBadge? WheelBadge;
    public NoticeBadge? DailyBadge;
    public NoticeBadge? MissionBadge;
    /// <summary>The hub's mission panel, whose missions the mission badge measures.</summary>
    public MissionControl? MissionPanel;

    protected override void Start()
    {
        DailyGiftRules.StartUpCheck(Host.Prefs, Host.DeviceClock);
        CheckNoticeSetting();
        CheckMissionNotice();
    }

    public void CheckNoticeSetting() => NoticeBadges.Check(Host, WheelBadge, DailyBadge);

    public void CheckMissionNotice()
    {
        MissionBadge?.Show(false);
        var missions = MissionPanel?.Missions ?? MissionCatalog.Create();
        MissionProgress.Fill(missions, Host.Prefs, Host.DeviceClock);
        int waiting = missions.Count(m => m.IsClaimable);
        if (waiting > 0) MissionBadge?.Show(true, waiting);
    }
}
