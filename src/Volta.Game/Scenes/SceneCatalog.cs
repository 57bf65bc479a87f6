using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;

namespace Volta.Game.Scenes;

/// <summary>Every scene of the game, registered in build order.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = SceneNames.GamePlay;

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
        host.Scenes.Register(SceneNames.GamePlay, () => new GamePlaySceneBuilder());
        host.Scenes.Register(EnemyGallery.EnemyGalleryScene.SceneName, () => new EnemyGallery.EnemyGalleryScene());
        RunReport.Register();
        Progress.ResultsReport.Register();
        ContactsReport.Register();
        EndOfRunReport.Register();
        host.Scenes.Register(Hazards.BossReport.ArenaSceneName, () => new BossArena.BossArenaScene());
        host.Scenes.Register(FormArena.FormArenaScene.SceneName, () => new FormArena.FormArenaScene());
        RunReport.Register();
        Hazards.BossReport.Register();
        PickupReport.Register();
        Hazards.DirectorReport.Register();
    }
}
