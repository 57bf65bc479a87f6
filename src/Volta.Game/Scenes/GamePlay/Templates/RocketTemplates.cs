using Volta.Engine;

namespace Volta.Game.Scenes.GamePlay.Templates;

public static class RocketTemplates
{
    public static void AddTo(GameHost host, RunTemplates set) { }
}
