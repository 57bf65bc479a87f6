using Volta.Engine;

namespace Volta.Game.Scenes.GamePlay.Templates;

public static class EffectTemplates
{
    public static void AddTo(GameHost host, RunTemplates set) { }
}
