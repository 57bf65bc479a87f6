using Volta.Engine;
using Volta.Game.Progress.Hub;
using Volta.Game.Shared;

namespace Volta.Game.Services.Ads;

/// <summary>Where a house ad's button leads: the hub, open on the view the ad shows.</summary>
public static class HouseAdDestination
{
    public static void Open(GameHost host, MainMenuPanel panel)
    {
        // Leaving a run scene for an ad would throw the run away, or skip its results' own way out: the hub opens on
        // that view when the player next goes there.
        host.Session().HubOpeningPanel = panel;
        if (host.FindWithTag(Tags.Player) is not null) return;
        if (host.Scenes.Active?.Name == SceneNames.ChooseCharacter) return;
        host.Scenes.Load(SceneNames.ChooseCharacter);
    }
}
