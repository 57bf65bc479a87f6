namespace Volta.Game.Progress.Shop;

/// <summary>What a price is paid in.</summary>
public enum PurchaseCurrency
{
    Coins = 0,
    Gems = 1,
}
