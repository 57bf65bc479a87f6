using Volta.Engine;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The hero's state shown beside the run's counters, apart from the hearts: the power meter and the praise label.</summary>
public static class HeroReadouts
{
    public static void Build(GameHost host, RunHud hud, Hero hero)
    {
        PowerMeterHud.Build(host, hud, hero);
        PraiseLabel.Build(host, hud, hero);
    }
}
