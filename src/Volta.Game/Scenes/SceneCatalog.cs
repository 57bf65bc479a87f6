/*
 * Fills the host's scene table at start-up: a name is paired with a factory, and no builder is
 * made until that factory is called. Scenes go in by one of three ways: through the local Menu,
 * which heeds leaveOut; through RegisterRun, which wraps the builder in a RunSceneBuilder so that
 * host.BeginRun comes before the scene is built; or straight into host.Scenes. After the scenes,
 * the report parts are handed to the session, so the host's session must be available when
 * RegisterAll is called.
 */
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
    public const string StartScene = SceneNames.Splash;

    /// <summary>Registers every scene but those in <paramref name="leaveOut"/> (a build without some menus, for trials).</summary>
    public static void RegisterAll(GameHost host, IReadOnlyCollection<string>? leaveOut = null)
    {
        // Only names registered through this helper can be left out. A run scene's name in
        // leaveOut, such as SceneNames.GamePlay, changes nothing, because RegisterRun never looks
        // at the set. A null set leaves out nothing.
        void Menu(string name, Func<ISceneBuilder> factory)
        {
            if (leaveOut is null || !leaveOut.Contains(name)) host.Scenes.Register(name, factory);
        }

        Menu(SceneNames.Splash, () => new Splash.SplashSceneBuilder());
        Menu(SceneNames.MainMenu, () => new MainMenu.HomeSceneBuilder());
        Menu(SceneNames.Tutorial, () => new Tutorial.TutorialSceneBuilder());
        Menu(SceneNames.Loading, () => new Loading.LoadingSceneBuilder());
        Menu(SceneNames.ChooseCharacter, () => new ChooseCharacter.HubSceneBuilder());
        // Goes through RegisterRun because play needs run values that start fresh. A scene
        // registered plainly gets no BeginRun from here, so a new scene that reads run values
        // belongs with this kind.
        RegisterRun(host, SceneNames.GamePlay, () => new GamePlaySceneBuilder());
        host.Scenes.Register(DemoScene.SceneName, () => new DemoScene());
        host.Scenes.Register(EnemyGallery.EnemyGalleryScene.SceneName, () => new EnemyGallery.EnemyGalleryScene());
        RegisterRun(host, BossReport.ArenaSceneName, () => new BossArena.BossArenaScene());
        RegisterRun(host, FormArena.FormArenaScene.SceneName, () => new FormArena.FormArenaScene());
        host.Scenes.Register(WallRun.WallRunScene.SceneName, () => new WallRun.WallRunScene());
        RegisterRun(host, SceneNames.Pvp, () => new Pvp.PvpSceneBuilder());
        host.Scenes.Register(SceneNames.PvpMatchmaking, () => new Matchmaking.MatchmakingTesterScene());
        host.Scenes.Register(SceneNames.Logo, () => new Legacy.LogoScene());
        host.Scenes.Register(SceneNames.LegacyMenu, () => new Legacy.LegacyMenuScene());
        host.Scenes.Register(SceneNames.GameEnd, () => new Legacy.GameEndScene());
        host.Scenes.Register(SceneNames.HighScores, () => new Legacy.HighScoresScene());
        Menu(SceneNames.MainMenuMusic, () => new Music.SongListSceneBuilder());
        RegisterRun(host, SceneNames.ModeMusic, () => new Music.MusicRunSceneBuilder());
        host.Scenes.Register(ServicesGallery.ServicesGalleryScene.SceneName, () => new ServicesGallery.ServicesGalleryScene());

        // These are method references, not calls: no entries are gathered here, only the functions
        // that will add them.
        var reports = host.Session().Reports;
        reports.Add(RunReport.AddEntries);
        reports.Add(ResultsReport.AddEntries);
        reports.Add(ContactsReport.AddEntries);
        reports.Add(EndOfRunReport.AddEntries);
        reports.Add(BossReport.AddEntries);
        reports.Add(PickupReport.AddEntries);
        reports.Add(DirectorReport.AddEntries);
        reports.Add(Pvp.PvpReport.AddEntries);
        reports.Add(Progress.Notice.ComebackReport.AddEntries);
        reports.Add(Progress.Hub.HubReport.AddEntries);
        reports.Add(Volta.Game.Music.Mode.MusicReport.AddEntries);
    }

    /// <summary>A run scene: its values start fresh each time it loads, before any of its objects wakes.</summary>
    private static void RegisterRun(GameHost host, string name, Func<ISceneBuilder> factory) =>
        host.Scenes.Register(name, () => new RunSceneBuilder(factory()));
}
