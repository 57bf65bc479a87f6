using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Hazards.Boss;
using Volta.Game.Hazards.Director;
using Volta.Game.Progress.Results;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;

namespace Volta.Game.Scenes;

/// <summary>Every scene of the game, registered in build order, and the parts that add to a report.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain start opens.</summary>
    public const string StartScene = SceneNames.GamePlay;

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
        RegisterRun(host, SceneNames.GamePlay, () => new GamePlaySceneBuilder());
        host.Scenes.Register(EnemyGallery.EnemyGalleryScene.SceneName, () => new EnemyGallery.EnemyGalleryScene());
        RegisterRun(host, BossReport.ArenaSceneName, () => new BossArena.BossArenaScene());
        RegisterRun(host, FormArena.FormArenaScene.SceneName, () => new FormArena.FormArenaScene());
        host.Scenes.Register(WallRun.WallRunScene.SceneName, () => new WallRun.WallRunScene());
        host.Scenes.Register(ServicesGallery.ServicesGalleryScene.SceneName, () => new ServicesGallery.ServicesGalleryScene());

        var reports = host.Session().Reports;
        reports.Add(RunReport.AddEntries);
        reports.Add(ResultsReport.AddEntries);
        reports.Add(ContactsReport.AddEntries);
        reports.Add(EndOfRunReport.AddEntries);
        reports.Add(BossReport.AddEntries);
        reports.Add(PickupReport.AddEntries);
        reports.Add(DirectorReport.AddEntries);
    }

    /// <summary>A run scene: its values start fresh each time it loads, before any of its objects wakes.</summary>
    private static void RegisterRun(GameHost host, string name, Func<ISceneBuilder> factory) =>
        host.Scenes.Register(name, () => new RunSceneBuilder(factory()));
}
