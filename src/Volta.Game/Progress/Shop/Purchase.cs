using Volta.Engine;
using Volta.Game.Progress.Hub;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Shop;

/// <summary>
/// Every purchase on the hub's screens: the grant and the debit are saved as one change, so a game killed in between
/// keeps neither; a balance short of the price (or negative, from a damaged store) buys nothing and opens the shared
/// "not enough" dialog instead.
/// </summary>
public static class Purchase
{
    public static string BalanceKey(PurchaseCurrency currency) =>
        currency == PurchaseCurrency.Gems ? ProgressKeys.GemGame : ProgressKeys.CoinGame;

    /// <summary>
    /// Spends <paramref name="price"/> and runs <paramref name="grant"/> in the same store batch; returns whether it
    /// was bought. The balances on the hub show the new values at once.
    /// </summary>
    public static bool TryBuy(GameHost host, PurchaseCurrency currency, int price, DialogControl? dialog, Action grant)
    {
        if (price < 0) throw new ArgumentOutOfRangeException(nameof(price), price, "A price is never negative.");
        var prefs = host.Prefs;
        string key = BalanceKey(currency);
        int balance = prefs.ReadInt(key);
        if (balance < price)
        {
            OpenShortDialog(host, dialog, currency);
            return false;
        }
        using (prefs.BeginBatch())
        {
            grant();
            // Read after the grant, so a grant that touches the balances is not written over.
            prefs.SetInt(key, prefs.ReadInt(key) - price);
        }
        host.Session().Hub?.ShowBalances();
        return true;
    }

    /// <summary>The shared dialog, set up for the currency that is short.</summary>
    public static void OpenShortDialog(GameHost host, DialogControl? dialog, PurchaseCurrency currency)
    {
        host.Session().HubDialog = currency == PurchaseCurrency.Gems ? DialogKind.MoreGems : DialogKind.MoreCoins;
        if (dialog is null) return;
        dialog.DialogPanel?.SetActive(true);
        dialog.RefreshDialog();
    }
}
