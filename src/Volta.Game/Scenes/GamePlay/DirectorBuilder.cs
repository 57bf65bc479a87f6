using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The run's spawn director, with its templates, buttons and the pet list.</summary>
public static class DirectorBuilder
{
    public const string DirectorName = "GameController";

    public static GameObject Build(GameHost host, RunHud hud, RunTemplates templates, player hero)
    {
        return host.CreateObject(DirectorName);
    }
}
