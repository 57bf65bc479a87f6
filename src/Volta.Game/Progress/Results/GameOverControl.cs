using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Run;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Results;

/// <summary>
/// The results of a normal or music run. When first shown it pays the run's coins with the coin bonus and keeps the
/// best score; a rewarded video can pay the coins once more; OK leaves for the hub's power-up panel.
/// </summary>
public class GameOverControl : Behaviour
{
    public Text? BestScoreText;
    public Text? ScoreText;
    public Text? DistanceText;
    public Text? CoinsText;
    public Text? BonusText;
    public Text? TotalCoinsText;
    public GameObject? DoubleCoinsButton;

    public float BestScore;
    private int _totalCoin;
    private bool _isDoubled;

    protected override void Start()
    {
        Host.Session().OpenResults = this;
        Host.Run().StopSong?.Invoke(); // a music run's song, if it still plays
        using var saveTogether = Host.Prefs.BeginBatch(); // best score, coins and the ad stamp are saved together
        ResultsAdGate.Apply(Host);

        var prefs = Host.Prefs;
        float score = Host.Run().Score;
        BestScore = prefs.ReadFloat(ProgressKeys.BestScore);
        if (BestScore < score)
        {
            prefs.SetFloat(ProgressKeys.BestScore, score);
            BestScore = score;
        }

        var payout = RunPayout.For(Host.Run().CoinsCollected, Host.Run().CoinBonusPercent);
        _totalCoin = payout.Total;

        BestScoreText?.SetNumber(RunNumbers.RoundToInt(BestScore));
        ScoreText?.SetNumber(RunNumbers.RoundToInt(score));
        DistanceText?.SetNumber(RunNumbers.RoundToInt(Host.Run().Distance), " m");
        CoinsText?.SetNumber(payout.Coins);
        BonusText?.SetNumber(payout.Bonus);
        TotalCoinsText?.SetNumber(_totalCoin);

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
        ads.CurrentRewardedVideo = RewardedVideoKind.DoubleCoins;
        ads.ShowRewardedAd();
    }

    /// <summary>The player watched the video: the run's coins are paid a second time, once per results panel.</summary>
    public void RewardX2CoinVideoAds()
    {
        // A reward that arrives twice (two videos started before the first paid) must not pay three times the coins.
        if (_isDoubled) return;
        _isDoubled = true;
        TotalCoinsText?.SetNumber(_totalCoin * 2L);
        PayCoins(_totalCoin);
        DoubleCoinsButton?.SetActive(false);
    }

    public void PressOk()
    {
        Host.Session().Ads?.HideBanner();
        var prefs = Host.Prefs;
        using var saveTogether = prefs.BeginBatch();
        prefs.SetFloat(ProgressKeys.Score, RunNumbers.RoundToInt(Host.Run().Score));
        prefs.SetFloat(ProgressKeys.BestScore, RunNumbers.RoundToInt(BestScore));
        Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;
        SceneExit.Load(Host, SceneNames.ChooseCharacter);
    }

    private void PayCoins(int coins)
    {
        var prefs = Host.Prefs;
        prefs.Add(ProgressKeys.CoinGame, coins);
    }
}
