/*
 * Checks when the hub's wheel, daily and mission badges show and hide. Taking the reward or the
 * last spin hides a badge at once, but showing one waits for a check, which happens when the hub
 * opens or when a test calls it. A later visit is a second menu over the same preferences.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Progress.Missions;
using Volta.Game.Progress.Notice;
using Volta.Game.Progress.Wheel;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Notice;

public class NoticeBadgeTests
{
    [Fact]
    public void A_new_player_sees_the_wheel_and_daily_badges_and_no_mission_badge()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        var notice = menu.Control<CheckNotice>();
        Assert.True(notice.WheelBadge!.IsShown);
        // The badge shows the number of spins left, and a new player starts with two.
        Assert.Equal("2", notice.WheelBadge.CountText!.Value);
        Assert.True(notice.DailyBadge!.IsShown);
        Assert.False(notice.MissionBadge!.IsShown);
        Assert.Equal(2, menu.Prefs.ReadInt(ProgressKeys.NumberTurnSpin));
    }

    [Fact]
    public void Taking_day_one_hides_the_daily_badge_until_the_hub_opens_a_day_later()
    {
        var prefs = new MemoryPreferences();
        var menu = new MenuHost(SceneNames.ChooseCharacter, prefs: prefs);
        menu.Click(HubSceneBuilder.DailyButtonName);
        Assert.True(menu.Click(DailyPanelBuilder.ClaimButtonPrefix + "1"));
        Assert.False(menu.Control<CheckNotice>().DailyBadge!.IsShown);
        Assert.Equal(100, prefs.ReadInt(ProgressKeys.CoinGame));

        // The stamp of the claim moved back a day stands for a day gone by.
        prefs.SetString(ProgressKeys.DateDaily, TimeStamp.Format(MenuHost.ClockStart - TimeSpan.FromHours(24)));
        // A new menu is needed because the daily badge is checked again when the hub opens.
        var later = new MenuHost(SceneNames.ChooseCharacter, prefs: prefs);
        Assert.True(later.Control<CheckNotice>().DailyBadge!.IsShown);
        later.Click(HubSceneBuilder.DailyButtonName);
        Assert.True(later.Click(DailyPanelBuilder.ClaimButtonPrefix + "2"));
        // Day two pays 300 on top of the first 100. A second press is refused and leaves the
        // balance alone.
        Assert.Equal(400, prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.False(later.Click(DailyPanelBuilder.ClaimButtonPrefix + "2"));
        Assert.Equal(400, prefs.ReadInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void The_wheel_badge_goes_with_the_last_spin_and_waits_for_the_next_check_after_a_refill()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        menu.Click(HubSceneBuilder.SpinButtonName);
        var wheel = menu.Control<FortuneWheelManager>();
        var badge = menu.Control<CheckNotice>().WheelBadge!;
        // Uses up both starting spins. The badge stays after the first, with one spin left, and
        // goes after the second.
        for (int spin = 0; spin < 2; spin++)
        {
            menu.Click(WheelPanelBuilder.TurnButtonName);
            while (wheel.IsSpinning) menu.Step();
            menu.Click(WheelPanelBuilder.ClaimButtonName);
            Assert.Equal(spin == 0, badge.IsShown);
        }

        // A minute refills one spin once the menu has stepped, yet the badge stays hidden until
        // the check is called.
        menu.Clock.Advance(TimeSpan.FromMinutes(1));
        menu.Step();
        Assert.Equal(1, wheel.SpinsLeft);
        Assert.False(badge.IsShown);
        wheel.CheckNoticeSetting();
        Assert.True(badge.IsShown);
    }

    [Fact]
    public void A_finished_mission_shows_the_mission_badge_and_a_claim_hides_it_at_once()
    {
        // Sixty kills pass the targets of missions 0 and 1, 10 and 50, so the badge counts two.
        var menu = new MenuHost(SceneNames.ChooseCharacter, p => p.SetInt(ProgressKeys.CountKillEnemy, 60));
        var notice = menu.Control<CheckNotice>();
        Assert.True(notice.MissionBadge!.IsShown);
        Assert.Equal("2", notice.MissionBadge.CountText!.Value);

        menu.Click(HubSceneBuilder.MissionButtonName);
        var missions = menu.Control<MissionControl>();
        missions.Claim(missions.Missions[0]);
        Assert.False(notice.MissionBadge.IsShown); // mission 1 still waits: the next check shows it again
        notice.CheckMissionNotice();
        Assert.True(notice.MissionBadge.IsShown);
        // The check leaves claimed missions out of its count, so one of the two remains.
        Assert.Equal("1", notice.MissionBadge.CountText.Value);
    }
}
