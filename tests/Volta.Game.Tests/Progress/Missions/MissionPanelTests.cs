/*
 * Opens the mission panel from the hub and checks how rows show progress, when a reward can be
 * claimed and what a claim stores. The counters are prepared before the panel opens, and rows are
 * then found by mission number. A claim leaves its row in place, and the list shrinks when
 * LoadDataMission builds it again.
 */
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Progress.Missions;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Missions;

public class MissionPanelTests
{
    [Fact]
    public void Every_mission_is_listed_until_claimed_and_a_claimed_one_is_gone_on_the_next_build()
    {
        var (menu, missions) = OpenMissions(p =>
        {
            p.SetInt(ProgressKeys.CountKillEnemy, 150);
            p.SetInt(ProgressKeys.CountKillBoss, 1);
        });
        Assert.Equal(13, missions.Rows!.RowCount);

        Assert.True(PressClaim(menu, missions, 2));
        Assert.True(PressClaim(menu, missions, 9));
        // Claims are stored as comma-joined mission numbers, and each reward goes to its own
        // balance.
        Assert.Equal("2,9", menu.Prefs.ReadText(ProgressKeys.MissionSuccess));
        Assert.Equal(5, menu.Prefs.ReadInt(ProgressKeys.GemGame));
        Assert.Equal(300, menu.Prefs.ReadInt(ProgressKeys.CoinGame));

        missions.LoadDataMission();
        // Two of the 13 missions are claimed, so the new build lists 11.
        Assert.Equal(11, missions.Rows.RowCount);
        Assert.DoesNotContain(missions.Listed, m => m.Number is 2 or 9);
    }

    [Fact]
    public void A_mission_past_its_target_shows_the_full_count_and_is_claimed_once()
    {
        var (menu, missions) = OpenMissions(p => p.SetInt(ProgressKeys.CountKillEnemy, 75));
        var row = RowOf(missions, 1);
        // The label keeps the real count, while the bar stops at full although 75/50 is 1.5.
        Assert.Equal("75/50", row.CurrentAndTargetText!.Value);
        Assert.Equal(1f, row.ProgressImage!.FillAmount);
        Assert.True(row.RewardButton!.Interactable);

        Assert.True(PressClaim(menu, missions, 1));
        Assert.False(row.RewardButton.Interactable);
        Assert.False(PressClaim(menu, missions, 1));
        // Calls the control directly, past the disabled button, so its own guard against a second
        // claim is tested too; the coins stay at 300.
        missions.Claim(missions.Missions[1]);
        Assert.Equal(300, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal("1", menu.Prefs.ReadText(ProgressKeys.MissionSuccess));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_first_kill_mission_opens_at_exactly_its_target(int kills, bool claimable)
    {
        var (_, missions) = OpenMissions(p => p.SetInt(ProgressKeys.CountKillEnemy, kills));
        var row = RowOf(missions, 0);
        Assert.Equal(claimable, row.RewardButton!.Interactable);
        Assert.Equal(kills + "/10", row.CurrentAndTargetText!.Value);
        // The reward picture is fully opaque once claimable and faded to the waiting opacity
        // before that.
        Assert.Equal(claimable ? 1f : MissionRowControl.WaitingRewardOpacity, row.RewardImage!.Color.A);
    }

    [Fact]
    public void Rewards_show_a_comma_between_thousands()
    {
        var (_, missions) = OpenMissions();
        Assert.Equal("1,000", RowOf(missions, 3).RewardText!.Value);
        Assert.Equal("5,000", RowOf(missions, 5).RewardText!.Value);
    }

    private static (MenuHost, MissionControl) OpenMissions(Action<Volta.Engine.Prefs.IPreferences>? prepare = null)
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter, prepare);
        Assert.True(menu.Click(HubSceneBuilder.MissionButtonName));
        return (menu, menu.Control<MissionControl>());
    }

    /// <summary>
    /// Rows are looked up by number because a rebuild without claimed missions shifts the row
    /// indexes. The mission must be listed, since FindIndex gives -1 for one that is not.
    /// </summary>
    private static MissionRowControl RowOf(MissionControl missions, int number)
    {
        int index = missions.Listed.ToList().FindIndex(m => m.Number == number);
        return missions.Rows!.GetRow(index).GetComponent<MissionRowControl>()!;
    }

    /// <summary>
    /// Returns whether the click was taken, which is false for a disabled button, and steps once
    /// afterwards in either case.
    /// </summary>
    private static bool PressClaim(MenuHost menu, MissionControl missions, int number)
    {
        var button = RowOf(missions, number).RewardButton!;
        bool pressed = menu.Host.Ui.Click(button.GameObject);
        menu.Step();
        return pressed;
    }
}
