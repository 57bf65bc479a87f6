using Volta.Engine;
using Volta.Game.Progress.Hub;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// Where the older screens lead back into the game: the home screen and the hub. A build without one of those
/// scenes goes to the nearest that exists (the legacy menu for home, a normal run for the hub), so these screens
/// never lead nowhere.
/// </summary>
public static class LegacyRoutes
{
    public static void ToHome(GameHost host) =>
        host.Scenes.Load(host.Scenes.Exists(SceneNames.MainMenu) ? SceneNames.MainMenu : SceneNames.LegacyMenu);

    public static void ToHub(GameHost host, MainMenuPanel panel)
    {
        host.Session().HubOpeningPanel = panel;
        host.Scenes.Load(host.Scenes.Exists(SceneNames.ChooseCharacter) ? SceneNames.ChooseCharacter : SceneNames.GamePlay);
    }
}
