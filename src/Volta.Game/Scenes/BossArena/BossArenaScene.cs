using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Hazards.Boss;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Scenes.BossArena;

/// <summary>
/// A look at the boss fight without waiting for the run's timers: the normal run, then a gunship, a laser strike,
/// three spiral shots that bring the gunship down, and a rocket carrier, each at a fixed time. The spawn director
/// runs in its test mode with nothing to draw from, so no wall enemies come: coins, items and its own timers still do.
/// </summary>
public sealed class BossArenaScene : ISceneBuilder
{
    public string Name => BossReport.ArenaSceneName;

    public void Build(GameHost host)
    {
        new GamePlaySceneBuilder().Build(host);
        DirectorBuilder.StopWallEnemies(host);
        var templates = new RunTemplates();
        BossTemplates.AddTo(host, templates);
        var script = host.CreateObject("BossArenaScript").AddComponent<BossArenaScript>();
        script.Templates = templates;
    }
}
