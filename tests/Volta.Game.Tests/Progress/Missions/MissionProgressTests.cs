/*
 * Checks the mission rules without building a scene: how counters and login days become progress,
 * how the claimed list is read and extended, and when a mission is finished. A mission's position
 * in the catalog ties these together, since both the counters and the claimed list go by it. Time
 * comes from a manual clock, so results do not depend on the day the tests run.
 */
using Volta.Engine.Device;
using Volta.Game.Progress;
using Volta.Game.Progress.Missions;

namespace Volta.Game.Tests.Progress.Missions;

public class MissionProgressTests
{
    /// <summary>
    /// Late in the evening, so three hours more crosses midnight (21:07 to 00:07) without
    /// completing a day.
    /// </summary>
    private static readonly DateTime FirstVisit = new(2024, 3, 5, 21, 7, 45);

    [Theory]
    [InlineData(0, 1)]              // the first day
    [InlineData(3 * 60, 1)]         // past midnight, still the first day's count
    [InlineData(26 * 60, 1)]        // the day after
    [InlineData((2 * 24 + 5) * 60, 2)]
    [InlineData(-3 * 24 * 60, 1)]   // a clock set back before the first visit
    public void Login_days_are_whole_days_since_the_first_visit_and_at_least_one(int minutesLater, int days)
    {
        // Whole days are counted and then raised to at least one: 26 hours is 1 day, 53 hours is
        // 2, and both 0 and -3 days give 1.
        var clock = new ManualDeviceClock(FirstVisit + TimeSpan.FromMinutes(minutesLater));
        Assert.Equal(days, MissionProgress.LoginDays(TimeStamp.Format(FirstVisit), clock));
    }

    [Fact]
    public void Before_the_first_visit_is_stamped_a_player_counts_one_day() =>
        Assert.Equal(1, MissionProgress.LoginDays("", new ManualDeviceClock(FirstVisit)));

    [Fact]
    public void A_first_visit_stamp_that_does_not_read_keeps_the_login_missions_where_they_were()
    {
        var missions = MissionCatalog.Create();
        // A value other than zero tells a mission left alone from one reset to 0. The kill count
        // below shows that a bad stamp does not stop the other missions from being filled.
        missions[7].CurrentValue = 4;
        var prefs = new Volta.Engine.Prefs.MemoryPreferences();
        prefs.SetString(ProgressKeys.DateLoginGame, "garbled");
        prefs.SetInt(ProgressKeys.CountKillEnemy, 12);
        MissionProgress.Fill(missions, prefs, new ManualDeviceClock(FirstVisit));
        Assert.Equal(4, missions[7].CurrentValue);
        Assert.Equal(12, missions[0].CurrentValue);
    }

    [Fact]
    public void Each_position_is_measured_by_its_own_counter()
    {
        var missions = MissionCatalog.Create();
        var prefs = new Volta.Engine.Prefs.MemoryPreferences();
        prefs.SetInt(ProgressKeys.CountKillEnemy, 40);
        prefs.SetInt(ProgressKeys.CountKillBoss, 3);
        prefs.SetString(ProgressKeys.DateLoginGame, TimeStamp.Format(FirstVisit));
        MissionProgress.Fill(missions, prefs, new ManualDeviceClock(FirstVisit + TimeSpan.FromDays(9.5)));
        // Positions 0 to 5 take enemy kills, 6 to 8 login days and 9 to 12 boss kills. The 9.5
        // days count as 9.
        Assert.Equal(new float[] { 40, 40, 40, 40, 40, 40, 9, 9, 9, 3, 3, 3, 3 }, missions.Select(m => m.CurrentValue));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("3,0,7", "0,3,7")]
    [InlineData("2,,5", "2")]           // reading stops at the first empty piece
    [InlineData("x,1,99,-4", "1")]      // pieces that name no mission are passed over
    public void The_claimed_list_marks_its_missions(string claimed, string marked)
    {
        var missions = MissionCatalog.Create();
        MissionProgress.MarkClaimed(missions, claimed);
        // Collected in catalog order, which is why "3,0,7" is expected back as "0,3,7".
        var positions = Enumerable.Range(0, missions.Count).Where(i => missions[i].IsRewarded);
        Assert.Equal(marked, string.Join(",", positions));
    }

    [Fact]
    public void Claims_are_kept_in_the_order_they_were_made()
    {
        string text = "";
        // Each call extends the text the last one returned: "3", then "3,0", then "3,0,7", with no
        // comma in front of the first.
        foreach (int position in new[] { 3, 0, 7 }) text = MissionProgress.WithClaimed(text, position);
        Assert.Equal("3,0,7", text);
    }

    [Theory]
    [InlineData(9f, 10f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(75f, 50f, true)]
    public void A_mission_is_finished_at_its_target(float current, float target, bool finished) =>
        Assert.Equal(finished, new MissionEntry { CurrentValue = current, TargetValue = target }.IsFinished);

    [Fact]
    public void There_are_thirteen_missions_with_positive_targets_and_rewards()
    {
        var missions = MissionCatalog.Create();
        Assert.Equal(13, missions.Count);
        Assert.All(missions, m => Assert.True(m.TargetValue > 0 && m.RewardAmount > 0 && m.Goal.Length > 0));
        // Number must equal the position, because claims are stored by position while the panel's
        // rows are looked up by number.
        Assert.Equal(Enumerable.Range(0, 13), missions.Select(m => m.Number));
    }
}
