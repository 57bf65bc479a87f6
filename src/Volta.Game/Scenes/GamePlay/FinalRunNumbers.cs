using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>Writes the run's final score, distance and coins into the results card when it opens.</summary>
public sealed class FinalRunNumbers : Behaviour
{
    public Text? Score_Txt;
    public Text? Distance_Txt;
    public Text? Coins_Txt;

    protected override void OnEnable()
    {
        Score_Txt?.SetNumber(RunNumbers.RoundToInt(ScoreDisplay.score));
        Distance_Txt?.SetNumber(RunNumbers.RoundToInt(distanceDisplayer.distance), " m");
        Coins_Txt?.SetNumber(player.CoinInGame1Level);
    }
}
