/*
 * Drives the home screen through MenuHost: its links, its help panel, its exit and the way to the
 * older menus. Buttons are clicked by name, and each click also steps one frame, so the asserts
 * that follow see the state after that frame. What would leave the game, a link or a quit, is read
 * back from DeviceActions.
 */
using Volta.Game.Progress;
using Volta.Game.Scenes.MainMenu;
using Volta.Game.Services;
using Volta.Game.Services.Device;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class HomeTests
{
    [Fact]
    public void More_games_opens_the_link_and_exit_asks_to_quit()
    {
        var menu = new MenuHost(SceneNames.MainMenu);
        var device = DeviceActions.Of(menu.Host);
        menu.Click(HomeSceneBuilder.MoreGamesButtonName);
        Assert.Equal(HomeMenuControl.DefaultMoreGamesUrl, device.LastOpenedLink);
        Assert.False(device.QuitRequested);

        menu.Click(HomeSceneBuilder.ExitButtonName);
        Assert.True(device.QuitRequested);
    }

    [Theory]
    [InlineData("https://volta-hero.example/games", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a link; rm -rf ~", false)]
    public void Only_web_links_reach_the_system(string url, bool opened)
    {
        // Counts calls to the replaced LinkOpener: the https address must give 1, the file path
        // and the plain text 0.
        int handedOver = 0;
        var menu = new MenuHost(SceneNames.MainMenu);
        DeviceActions.Of(menu.Host).LinkOpener = _ => { handedOver++; return true; };
        menu.Control<HomeMenuControl>().Url = url;
        menu.Click(HomeSceneBuilder.MoreGamesButtonName);
        Assert.Equal(opened ? 1 : 0, handedOver);
    }

    [Fact]
    public void The_help_panel_shows_its_close_button_and_hides_the_tap_to_continue_line()
    {
        var menu = new MenuHost(SceneNames.MainMenu);
        var home = menu.Control<HomeMenuControl>();
        menu.Click(HomeSceneBuilder.HelpButtonName);
        Assert.True(home.TutorialPanel!.ActiveSelf);
        Assert.True(home.CloseButton!.ActiveSelf);
        Assert.False(home.TapToContinueText!.ActiveSelf);

        menu.Click(HomeSceneBuilder.CloseButtonName);
        Assert.False(home.TutorialPanel.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, menu.Scene);
        // Closing by the button leaves the tutorial flag at 1, unlike a click on the panel itself,
        // which sets it to 0.
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.IsShowTutorial));
    }

    [Fact]
    public void Classic_opens_the_older_menus_through_their_logo_and_the_focus_starts_on_start()
    {
        var menu = new MenuHost(SceneNames.MainMenu);
        // The sibling games' promotion may open over the home screen first; with it put away, start has the focus.
        foreach (var panel in new[] { "LinkStorePanel", "LinkStorePanel2" }) menu.Host.FindIncludingInactive(panel)?.SetActive(false);
        // Focus is read after a frame in which the promotion panels are already hidden.
        menu.Step();
        Assert.Equal(HomeSceneBuilder.StartButtonName, menu.Host.Ui.Focus.Focused?.Name);
        menu.Click(HomeSceneBuilder.ClassicButtonName);
        // Click has stepped one frame already; this second one comes before the scene is read.
        menu.Host.Step(1.0 / 60);
        Assert.Equal(SceneNames.Logo, menu.Scene);
    }
}
