using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Game.Services.Device;

namespace Volta.Game.Services;

/// <summary>
/// Put on the home screen only: there the back key (escape) quits the game. Everywhere else escape keeps its own
/// meaning, so in a run it stays the pause key. While one of the home's own panels is up, escape is left to it.
/// </summary>
public sealed class HomeBackKey : Behaviour
{
    public List<GameObject> Panels = new();

    protected override void Update()
    {
        if (!Host.Input.GetKeyDown(Key.Escape)) return;
        foreach (var panel in Panels)
            if (panel.ActiveInHierarchy) return;
        Host.Log.Info("Back key on the home screen: quitting.");
        DeviceActions.Of(Host).RequestQuit();
    }
}
