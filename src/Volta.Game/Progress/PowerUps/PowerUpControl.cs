using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Shop;
using Volta.Game.Run;
using Volta.Game.Scenes.Matchmaking;

namespace Volta.Game.Progress.PowerUps;

/// <summary>
/// The power-up panel's stock: five power-ups bought with coins, each with a count badge shown while the player holds
/// any; and the way into a PVP match. The stocks are read every time the panel opens, so what a run used up shows.
/// </summary>
public class PowerUpControl : Behaviour
{
    /// <summary>The stocks as last read, by row of <see cref="PowerUpTable"/>.</summary>
    public int[] Stocks = new int[PowerUpTable.Count];

    public List<Text?> StockTexts = new();
    public List<GameObject?> StockBadges = new();

    public DialogControl? Dialog;
    public AudioSource? ClickAudio;
    public GameObject? PowerUpPanel;
    public GameObject? MatchmakingPanel;
    public GameObject? OfflineAlert;

    protected override void OnEnable()
    {
        for (int i = 0; i < PowerUpTable.Count; i++) Stocks[i] = Host.Prefs.ReadInt(PowerUpTable.StockKeys[i]);
        Refresh();
    }

    /// <summary>Buys one power-up of row <paramref name="row"/>; there is no upper limit on a stock.</summary>
    public void PressBuyPowerUp(int row)
    {
        PlayClick();
        if ((uint)row >= PowerUpTable.Count) return;
        var prefs = Host.Prefs;
        bool bought = Purchase.TryBuy(Host, PurchaseCurrency.Coins, PowerUpTable.Prices[row], Dialog,
            () => Stocks[row] = prefs.Add(PowerUpTable.StockKeys[row], 1));
        if (bought) Refresh();
    }

    /// <summary>The PVP start: offline, only the alert shows and this panel stays; online, the matchmaking takes over.</summary>
    public void PressPvpFromPowerUp()
    {
        PlayClick();
        PvpMatchmaking.Open(Host, PowerUpPanel, MatchmakingPanel, OfflineAlert);
    }

    private void Refresh()
    {
        for (int i = 0; i < PowerUpTable.Count; i++)
        {
            if (i < StockBadges.Count) StockBadges[i]?.SetActive(Stocks[i] > 0);
            if (i < StockTexts.Count) StockTexts[i]?.SetNumber(Stocks[i]);
        }
    }

    private void PlayClick()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
    }
}
