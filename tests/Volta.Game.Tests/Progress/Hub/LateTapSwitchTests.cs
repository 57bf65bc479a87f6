/*
 * Drives the late-tap switch on the hub's settings panel through button clicks, and checks both
 * the label the player reads and the integer kept in the preferences. Each menu opens the settings
 * panel before it touches the switch. Handing one preferences object to two menus stands for
 * leaving the hub and coming back.
 */
using Volta.Engine.Prefs;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Hub;

public class LateTapSwitchTests
{
    private static string State(MenuHost menu) =>
        menu.Host.Find(SettingPanelBuilder.LateTapButtonName + "State_Txt")!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_switch_starts_off_turns_on_and_off_and_a_new_hub_shows_what_was_stored()
    {
        var prefs = new MemoryPreferences();
        var menu = new MenuHost(SceneNames.ChooseCharacter, prefs: prefs);
        menu.Click(HubSceneBuilder.SettingButtonName);
        Assert.Equal("OFF", State(menu));

        Assert.True(menu.Click(SettingPanelBuilder.LateTapButtonName));
        Assert.Equal(1, prefs.ReadInt(ProgressKeys.IsKeepLateTap));
        Assert.Equal("ON", State(menu));

        // The second host is given the same store, so "ON" before its switch is touched shows that
        // the label follows the stored 1.
        var again = new MenuHost(SceneNames.ChooseCharacter, prefs: prefs);
        again.Click(HubSceneBuilder.SettingButtonName);
        Assert.Equal("ON", State(again));

        again.Click(SettingPanelBuilder.LateTapButtonName);
        Assert.Equal(0, prefs.ReadInt(ProgressKeys.IsKeepLateTap));
        Assert.Equal("OFF", State(again));
    }

    [Fact]
    public void The_switch_leaves_music_and_sound_as_they_were()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        menu.Click(HubSceneBuilder.SettingButtonName);
        menu.Click(SettingPanelBuilder.LateTapButtonName);
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.IsOnMusic));
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.IsOnSound));
    }
}
