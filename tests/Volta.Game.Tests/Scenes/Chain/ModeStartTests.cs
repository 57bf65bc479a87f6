/*
 * Starts music mode from the hub's power-up panel and follows it through the loading screen to the
 * song list.
 */
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class ModeStartTests
{
    [Fact]
    public void The_power_up_panel_s_music_start_opens_the_song_list_through_the_loading_screen()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        // Set beforehand so that the later False shows the music start cleared it.
        menu.Host.Session().IsMatchOver = true;
        menu.Control<MainMenuControl>().PressStart();
        menu.Step();

        Assert.True(menu.Click(PowerUpPanelBuilder.MusicButtonName));
        Assert.Equal(LoadingKind.Music, menu.Host.Session().LoadingType);
        Assert.False(menu.Host.Session().IsMatchOver);
        menu.StepUntilScene(SceneNames.Loading, 1);
        menu.StepUntilScene(SceneNames.MainMenuMusic, 5);
    }
}
