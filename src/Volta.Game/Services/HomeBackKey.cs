using Volta.Engine.Core;
using Volta.Engine.Input;

namespace Volta.Game.Services;

/// <summary>
/// Put on the home screen only: there the back key (escape) quits the game. Everywhere else escape keeps its own
/// meaning, so in a run it stays the pause key.
/// </summary>
public sealed class HomeBackKey : Behaviour
{
    protected override void Update()
    {
        if (!Host.Input.GetKeyDown(Key.Escape)) return;
        Host.Log.Info("Back key on the home screen: quitting.");
        QuitRequest.Of(Host).Request();
    }
}
