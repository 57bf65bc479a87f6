using System.Collections.Immutable;

namespace Volta.Game.Progress.Hub;

/// <summary>The five heroes: names, unlock prices in coins and highest levels, by hero index; and the upgrade price.</summary>
public static class HeroRoster
{
    public const int Count = ProgressKeys.HeroCount;

    public static readonly ImmutableArray<string> Names = ["Mercury", "Venus", "Earth", "Jupiter", "Neptune"];

    public static readonly ImmutableArray<int> UnlockPrices = [0, 20000, 35000, 50000, 80000];

    public static readonly ImmutableArray<int> MaxLevels = [60, 70, 80, 90, 100];

    /// <summary>Coins that take a hero from <paramref name="level"/> to the next level.</summary>
    public static int UpgradePrice(int level) =>
        (int)Math.Clamp((long)level * GameConstants.PriceStartUpgrade, 0, int.MaxValue);
}
