/*
 * Checks which panels the hub shows after its buttons are pressed, and how the setting panel's
 * music and sound switches act. Each test opens the hub in a menu host, presses buttons by name
 * and reads the shown panels as one comma-separated string, or looks at the audio sources and
 * stored switches.
 */
using Volta.Game.Progress;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Hub;

public class HubPanelTests
{
    /// <summary>
    /// The hub's plain view, which most closing presses return to. The hero screen appears together
    /// with it, while the other panels replace it.
    /// </summary>
    private const string HeroView = "ChooseCharacterPanel";

    [Theory]
    [InlineData("", HubSceneBuilder.PlayButtonName, "PowerUpPanel")]
    [InlineData("", HubSceneBuilder.HeroButtonName, HeroView + ",HeroDetailPanel")]
    [InlineData("", HubSceneBuilder.PetButtonName, "ChoosePetPanel")]
    [InlineData("", HubSceneBuilder.ShopButtonName, "ShopPanel")]
    [InlineData("", HubSceneBuilder.SettingButtonName, "SettingPanel")]
    [InlineData("", HubSceneBuilder.DailyButtonName, "DailyPanel")]
    [InlineData("", HubSceneBuilder.SpinButtonName, "SpinPanel")]
    [InlineData("", HubSceneBuilder.MissionButtonName, "MissionPanel")]
    [InlineData("", HubTopBar.PlusCoinButtonName, "ShopPanel")]
    [InlineData(HubSceneBuilder.PlayButtonName, PowerUpPanelBuilder.ShopButtonName, "PowerUpPanel,ShopPanel")]
    [InlineData(HubSceneBuilder.PlayButtonName, PowerUpPanelBuilder.CloseButtonName, HeroView)]
    [InlineData(HubSceneBuilder.HeroButtonName, HeroScreenBuilder.CloseButtonName, HeroView)]
    [InlineData(HubSceneBuilder.PetButtonName, "ClosePet_Btn", HeroView)]
    [InlineData(HubSceneBuilder.SettingButtonName, SettingPanelBuilder.CloseButtonName, HeroView)]
    [InlineData(HubSceneBuilder.DailyButtonName, "CloseDaily_Btn", HeroView)]
    [InlineData(HubSceneBuilder.SpinButtonName, "CloseSpin_Btn", HeroView)]
    [InlineData(HubSceneBuilder.MissionButtonName, "CloseMission_Btn", HeroView)]
    [InlineData(HubSceneBuilder.ShopButtonName, "CloseShop_Btn", HeroView)]
    public void Each_press_leaves_its_view(string first, string then, string shown)
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        // An empty first name means that the tested button is pressed straight from the opening
        // view. The name doubles as the failure message, so a missing button is easy to spot.
        if (first.Length > 0) Assert.True(menu.Click(first), first);
        Assert.True(menu.Click(then), then);
        Assert.Equal(shown, HubViews.Shown(menu));
    }

    [Fact]
    public void Closing_the_shop_over_the_power_up_panel_leaves_the_power_up_panel()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        menu.Click(HubSceneBuilder.PlayButtonName);
        menu.Click(PowerUpPanelBuilder.ShopButtonName);
        // Only the top panel may close here; going back to the plain hub view would lose the
        // player's place.
        menu.Click("CloseShop_Btn");
        Assert.Equal("PowerUpPanel", HubViews.Shown(menu));
    }

    [Fact]
    public void Music_switched_off_in_the_settings_stops_at_once_and_closing_applies_the_stored_switch()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        var music = menu.Host.Session().Hub!.BackgroundMusicAudio!;
        menu.Click(HubSceneBuilder.SettingButtonName);

        menu.Click(SettingPanelBuilder.MusicButtonName);
        Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.IsOnMusic));
        // Checked before the panel is closed, so the press itself must stop the music.
        Assert.False(music.IsPlaying);

        // Changes the stored switch without pressing the button. The music can start again only if
        // closing reads the store afresh.
        menu.Prefs.SetInt(ProgressKeys.IsOnMusic, 1);
        menu.Click(SettingPanelBuilder.CloseButtonName);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Switching_sound_off_still_clicks_and_switching_it_on_does_not()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        var click = menu.Host.Session().Hub!.ClickAudio!;
        menu.Click(HubSceneBuilder.SettingButtonName);

        // Silences the click left by the press before, so IsPlaying speaks only for the next one.
        click.Stop();
        menu.Click(SettingPanelBuilder.SoundButtonName);
        Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.IsOnSound));
        // The click follows the switch as it stood before the press. Sound was still on when the
        // button was pressed, so it is heard although the store now says off.
        Assert.True(click.IsPlaying);

        click.Stop();
        menu.Click(SettingPanelBuilder.SoundButtonName);
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.IsOnSound));
        // The same order the other way round: sound was off at the moment of the press, so turning
        // it on stays silent.
        Assert.False(click.IsPlaying);

        click.Stop();
        menu.Click(SettingPanelBuilder.CloseButtonName);
        // With sound on again, the next press clicks as usual, which shows that the silent press
        // did switch it.
        Assert.True(click.IsPlaying);
    }
}
