using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Progress;

/// <summary>
/// The results of a normal or music run. When first shown it pays the run's coins with the coin bonus and keeps the
/// best score; a rewarded video can pay the coins once more; OK leaves for the hub's power-up panel.
/// </summary>
public class GameOverControl : Behaviour
{
    public Text? BestScore_Txt;
    public Text? Score_Txt;
    public Text? Distance_Txt;
    public Text? Coins_Txt;
    public Text? Bonus_Txt;
    public Text? TotalCoins_Txt;
    public GameObject? x2Coin_Btn;

    public float bestScore;
    private int _totalCoin;
    private bool _isDoubled;

    protected override void Start()
    {
        Host.Session().OpenResults = this;
        using var saveTogether = Host.Prefs.BeginBatch(); // best score, coins and the ad stamp are saved together
        ResultsAdGate.Apply(Host);

        var prefs = Host.Prefs;
        float score = Host.Run().Score;
        bestScore = prefs.ReadFloat(ProgressKeys.BestScore);
        if (bestScore < score)
        {
            prefs.SetFloat(ProgressKeys.BestScore, score);
            bestScore = score;
        }

        var payout = RunPayout.For(Host.Run().CoinsCollected, Host.Run().CoinBonusPercent);
        _totalCoin = payout.Total;

        BestScore_Txt?.SetNumber(RunNumbers.RoundToInt(bestScore));
        Score_Txt?.SetNumber(RunNumbers.RoundToInt(score));
        Distance_Txt?.SetNumber(RunNumbers.RoundToInt(Host.Run().Distance), " m");
        Coins_Txt?.SetNumber(payout.Coins);
        Bonus_Txt?.SetNumber(payout.Bonus);
        TotalCoins_Txt?.SetNumber(_totalCoin);

        PayCoins(_totalCoin);
    }

    protected override void OnDestroy()
    {
        if (Host.Session().OpenResults == this) Host.Session().OpenResults = null;
    }

    public void PressX2Coin()
    {
        var ads = Host.Session().Ads;
        if (ads is null) return;
        ads.currentTYPEREWARDVIDEO = TYPEREWARDVIDEO.X2COIN;
        ads.ShowRewardedAd();
    }

    /// <summary>The player watched the video: the run's coins are paid a second time, once per results panel.</summary>
    public void RewardX2CoinVideoAds()
    {
        // A reward that arrives twice (two videos started before the first paid) must not pay three times the coins.
        if (_isDoubled) return;
        _isDoubled = true;
        TotalCoins_Txt?.SetNumber(_totalCoin * 2L);
        PayCoins(_totalCoin);
        x2Coin_Btn?.SetActive(false);
    }

    public void PressOk()
    {
        Host.Session().Ads?.HideBanner();
        var prefs = Host.Prefs;
        using var saveTogether = prefs.BeginBatch();
        prefs.SetFloat(ProgressKeys.Score, RunNumbers.RoundToInt(Host.Run().Score));
        prefs.SetFloat(ProgressKeys.BestScore, RunNumbers.RoundToInt(bestScore));
        Host.Session().HubOpeningPanel = TypePanelMainMenu.POWERUP;
        SceneExit.Load(Host, SceneNames.ChooseCharacter);
    }

    private void PayCoins(int coins)
    {
        var prefs = Host.Prefs;
        prefs.Add(ProgressKeys.CoinGame, coins);
    }
}
