using Volta.Game.Run;

namespace Volta.Game.Progress.Results;

/// <summary>The coins a finished run pays: the coins picked up plus the coin bonus on them.</summary>
public readonly record struct RunPayout(int Coins, int Bonus)
{
    public int Total => Coins + Bonus;

    /// <summary>The bonus is <paramref name="bonusPercent"/> of the coins, rounded to a whole coin with halves to the even neighbour.</summary>
    public static RunPayout For(int coins, float bonusPercent) =>
        new(coins, RunNumbers.RoundToInt(bonusPercent * coins / 100f));
}
