using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;

namespace Volta.Game.Progress.Shop;

/// <summary>The shop: gems traded for coins in four fixed packs.</summary>
public class ShopControl : Behaviour
{
    /// <summary>The page of the four packs.</summary>
    public GameObject? CoinPage;
    public DialogControl? Dialog;
    public AudioSource? ClickAudio;

    protected override void OnEnable() => CoinPage?.SetActive(true);

    public void PressCoinPage()
    {
        PlayClick();
        CoinPage?.SetActive(true);
    }

    /// <summary>Buys pack <paramref name="pack"/>; a full purse stays full rather than wrapping.</summary>
    public void PressBuyCoinPack(int pack)
    {
        PlayClick();
        if ((uint)pack >= CoinPacks.Count) return;
        var prefs = Host.Prefs;
        Purchase.TryBuy(Host, PurchaseCurrency.Gems, CoinPacks.GemPrices[pack], Dialog,
            () => prefs.Add(ProgressKeys.CoinGame, CoinPacks.Coins[pack]));
    }

    private void PlayClick()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
    }
}
