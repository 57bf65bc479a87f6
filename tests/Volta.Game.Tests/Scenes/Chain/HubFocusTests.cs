/*
 * Follows the hub's focus from the play button into the settings panel and back again once the
 * panel closes.
 */
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class HubFocusTests
{
    private static bool Under(Volta.Engine.Core.GameObject? obj, string ancestor)
    {
        // Climbs from the object itself to the root, so the ancestor may be any number of levels
        // up; a null object gives false.
        for (var t = obj?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == ancestor) return true;
        return false;
    }

    [Fact]
    public void The_hub_opens_with_play_focused_and_an_open_panel_takes_the_focus_to_its_own_buttons()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        menu.Step(2);
        Assert.Equal(HubSceneBuilder.PlayButtonName, menu.Host.Ui.Focus.Focused?.Name);

        menu.Click(HubSceneBuilder.SettingButtonName);
        // With the frame inside Click, the focus has three frames to move.
        menu.Step(2);
        Assert.True(Under(menu.Host.Ui.Focus.Focused?.GameObject, SettingPanelBuilder.PanelName),
            $"focus on {menu.Host.Ui.Focus.Focused?.Name}");

        menu.Click(SettingPanelBuilder.CloseButtonName);
        menu.Step(2);
        Assert.Equal(HubSceneBuilder.PlayButtonName, menu.Host.Ui.Focus.Focused?.Name);
    }
}
