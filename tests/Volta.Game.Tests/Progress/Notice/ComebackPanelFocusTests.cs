/*
 * Opens the daily, spin and mission panels from the hub and checks which button holds the focus.
 * It lands on the reward or the spin when there is one to take, and on the close button when no
 * mission is finished.
 */
using Volta.Game.Progress;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Notice;

public class ComebackPanelFocusTests
{
    [Theory]
    [InlineData(HubSceneBuilder.DailyButtonName, 0, DailyPanelBuilder.ClaimButtonPrefix + "1")]
    [InlineData(HubSceneBuilder.SpinButtonName, 0, WheelPanelBuilder.TurnButtonName)]
    [InlineData(HubSceneBuilder.MissionButtonName, 10, MissionPanelBuilder.RewardButtonName)]
    [InlineData(HubSceneBuilder.MissionButtonName, 0, MissionPanelBuilder.CloseButtonName)]
    public void Each_panel_opens_with_the_focus_on_what_there_is_to_take(string open, int kills, string focused)
    {
        // Ten kills just reach the first mission's target; zero leaves nothing to claim.
        var menu = new MenuHost(SceneNames.ChooseCharacter, p => p.SetInt(ProgressKeys.CountKillEnemy, kills));
        Assert.True(menu.Click(open));
        menu.Step(2);
        Assert.Equal(focused, menu.Host.Ui.Focus.Focused?.GameObject.Name);
    }
}
