using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Scenes;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The normal run: the shaft, the city, the interface and the hero, with the world's scroll speed keeper.</summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    public const string SpeedKeeperName = "staticSpeed";
    public const string ClickSoundName = "ClickSoundPlayer";

    public string Name => SceneNames.GamePlay;

    public void Build(GameHost host)
    {
        RunCameraRig.Build(host);
        host.CreateObject(SpeedKeeperName).AddComponent<WorldScroll>();
        var shaft = ShaftBuilder.Build(host);
        var hud = RunHudBuilder.Build(host);
        var templates = RunTemplates.Build(host);
        var hero = HeroBuilder.Build(host, hud, shaft.Building, ClickSound(host));
        HeroBuilder.GiveTemplates(hero, templates);
        HeartsHud.Build(host, hud, hero);
        HeroReadouts.Build(host, hud, hero);
        PickupSceneParts.Build(host, hero, hud);
        SlimHudLayout.Apply(host);
        shaft.StreetGlow.PlayerTransform = hero.Transform;
        hero.GameOverPanel = ResultsPanelBuilder.Build(host);
        (hero.WinGamePanel, hero.LoseGamePanel) = PvpResultPanelBuilder.Build(host);
        // The director takes the pause panels it opens, so they are built first.
        PausePanelBuilder.Build(host, hero);
        DirectorBuilder.Build(host, hud, templates, hero);
        Feedback.FeedbackBuilder.Build(host, hero);
    }

    /// <summary>
    /// The button click player is kept across scene loads, so a click that leaves the run is still heard; a later run
    /// finds the kept one.
    /// </summary>
    private static AudioSource ClickSound(GameHost host)
    {
        var kept = host.Find(ClickSoundName)?.GetComponent<AudioSource>();
        if (kept is not null) return kept;
        var obj = host.CreateObject(ClickSoundName);
        obj.AddComponent<KeepAcrossScenes>();
        var source = obj.AddComponent<AudioSource>();
        source.Clip = RunSounds.Create().Click;
        source.Volume = 0.7f;
        return source;
    }
}
