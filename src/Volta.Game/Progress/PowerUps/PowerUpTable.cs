namespace Volta.Game.Progress.PowerUps;

/// <summary>The five power-ups sold before a run, by row: the store key of each stock and its price in coins.</summary>
public static class PowerUpTable
{
    public const int Count = 5;
    public const int Revive = 0;
    public const int StartShield = 1;
    public const int StartRush500m = 2;
    public const int StartRush1000m = 3;
    public const int DieRush500m = 4;

    public static readonly string[] StockKeys =
    [
        ProgressKeys.NumberRevive,
        ProgressKeys.NumberStartShield,
        ProgressKeys.NumberStartRush500m,
        ProgressKeys.NumberStartRush1000m,
        ProgressKeys.NumberDieRush500m,
    ];

    public static readonly int[] Prices = [4000, 400, 500, 700, 600];
}
