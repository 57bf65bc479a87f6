using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Hazards;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.FormArena;

/// <summary>
/// A look at a form without having to earn it: the normal run with no wall enemies, and three bees held in the path of
/// the first leap, so a tap soon after the entrance kills all three and turns the hero into the bee.
/// </summary>
public sealed class FormArenaScene : ISceneBuilder
{
    public const string SceneName = SceneNames.FormArena;

    public string Name => SceneName;

    public void Build(GameHost host)
    {
        new GamePlaySceneBuilder().Build(host);
        DirectorBuilder.StopWallEnemies(host);
        var templates = new RunTemplates();
        EnemyTemplates.AddTo(host, templates);
        var bees = host.CreateObject("FormArenaBees").AddComponent<FormArenaBees>();
        bees.Bee = templates.Bee[1];
    }
}
