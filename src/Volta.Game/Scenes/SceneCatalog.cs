using Volta.Engine;
using Volta.Engine.Scenes;

namespace Volta.Game.Scenes;

/// <summary>Every scene of the game, registered in build order.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = DemoScene.SceneName;

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
    }
}
