namespace Volta.Game.Progress.Shop;

/// <summary>The shop's four gem-for-coin packs, by pack number: the coins received and their price in gems.</summary>
public static class CoinPacks
{
    public const int Count = 4;

    public static readonly int[] Coins = [10000, 24000, 52000, 150000];
    public static readonly int[] GemPrices = [50, 100, 200, 500];
}
