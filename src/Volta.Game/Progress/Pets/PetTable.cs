using Volta.Game.Progress.Shop;

namespace Volta.Game.Progress.Pets;

/// <summary>
/// The five pets, by pet number: what each costs and in which currency. Pet 0 is everyone's from the start. What a
/// pet adds to a run is the run's own rule (<see cref="Run.HeroUpgradeRules"/>).
/// </summary>
public static class PetTable
{
    public const int Count = ProgressKeys.PetCount;

    public static readonly int[] Prices = [0, 20000, 30000, 100, 200];

    public static PurchaseCurrency CurrencyOf(int pet) => pet >= 3 ? PurchaseCurrency.Gems : PurchaseCurrency.Coins;

    /// <summary>Whether pet <paramref name="pet"/> is one that can be bought (pet 0 is given, not sold).</summary>
    public static bool IsForSale(int pet) => pet > 0 && pet < Count;
}
