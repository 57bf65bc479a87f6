using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Hub;

/// <summary>
/// The hero screen: browse the five heroes, buy one with coins, raise an owned hero's level, and choose the hero of the
/// next run. Showing an owned hero chooses it. The bonuses and durations shown are the run's own rules.
/// </summary>
public partial class ChooseCharacterControl : Behaviour
{
    public const int EffectCount = HeroUpgradeRules.EffectCount;

    public int CurrentPlayer;
    public int IndexSelectedPlayer;
    public bool[] ListUnLockedPlayer = new bool[HeroRoster.Count];

    /// <summary>Per effect, for the hero on show: now, after the next upgrade, and at the hero's highest level.</summary>
    public float[]? ListCurrentTimeTypeUpgrade;
    public float[]? ListCurrentAddTypeUpgrade;
    public float[]? ListMaxTimeTypeUpgrade;

    /// <summary>The hub, which owns the preview stand and the balances.</summary>
    public MainMenuControl? Hub;

    public GameObject? UnlockPlayerPanel;
    public GameObject? UpgradePanel;
    public GameObject? UpgradePlayerPanel;
    public GameObject? DialogPanel;
    public DialogControl? Dialog;

    public Text? CoinText;
    public Text? PriceUnlockText;
    public Text? LevelText;
    public Text? NameHeroText;
    public Text? ScoreUpgradeText;
    public Text? CoinUpgradeText;
    public Text? PriceText;
    public Text? UpgradeText;

    public List<Image?> ListHpCurrentTimeImage = new();
    public List<Image?> ListHpAddTimeImage = new();
    public List<Text?> ListCurrentTimeText = new();
    public List<Text?> ListAddTimeText = new();

    public Button? UnlockButton;
    public Button? UpgradeButton;
    public AudioSource? ClickAudio;

    protected override void Start()
    {
        RefreshSkinPlayer();
        ListCurrentTimeTypeUpgrade = new float[EffectCount];
        ListCurrentAddTypeUpgrade = new float[EffectCount];
        ListMaxTimeTypeUpgrade = new float[EffectCount];
        LoadInfoHero();
    }

    /// <summary>Loads the chosen hero and shows it; the first hero is always owned.</summary>
    public void RefreshSkinPlayer()
    {
        var prefs = Host.Prefs;
        int chosen = prefs.ReadInt(ProgressKeys.IndexSelectedCharacter);
        if ((uint)chosen >= HeroRoster.Count) chosen = 0;
        CurrentPlayer = chosen;
        IndexSelectedPlayer = chosen;
        if (prefs.ReadInt(ProgressKeys.IsUnLockPlayer(0)) != 1) prefs.SetInt(ProgressKeys.IsUnLockPlayer(0), 1);
        Array.Clear(ListUnLockedPlayer);
        Hub?.ShowOnStand(CurrentPlayer);
        LoadInfoHero();
    }

    public void PressPreCharacter()
    {
        PlayClick();
        CurrentPlayer = CurrentPlayer <= 0 ? HeroRoster.Count - 1 : CurrentPlayer - 1;
        LoadInfoHero();
        Hub?.ShowOnStand(CurrentPlayer);
    }

    public void PressNextCharacter()
    {
        PlayClick();
        CurrentPlayer = CurrentPlayer >= HeroRoster.Count - 1 ? 0 : CurrentPlayer + 1;
        LoadInfoHero();
        Hub?.ShowOnStand(CurrentPlayer);
    }

    public void PressSelectedCharacterByIndex() => Host.Prefs.SetInt(ProgressKeys.IndexSelectedCharacter, CurrentPlayer);

    /// <summary>Buys hero <paramref name="index"/>: the ownership and the debit are saved together or not at all.</summary>
    public void PressBuyUnlockPlayerByIndex(int index)
    {
        PlayClick();
        if ((uint)index >= HeroRoster.Count) return;
        var prefs = Host.Prefs;
        int price = HeroRoster.UnlockPrices[index];
        int coins = prefs.ReadInt(ProgressKeys.CoinGame);
        if (coins < price)
        {
            OpenMoreCoins();
            return;
        }
        using (prefs.BeginBatch())
        {
            prefs.SetInt(ProgressKeys.IsUnLockPlayer(index), 1);
            prefs.SetInt(ProgressKeys.IndexSelectedCharacter, index);
            IndexSelectedPlayer = index;
            LoadInfoHero();
            prefs.SetInt(ProgressKeys.CoinGame, coins - price);
        }
        ShowCoins();
    }

    /// <summary>Raises the level of the hero on show for <paramref name="price"/> coins, saved with the debit as one change.</summary>
    public void PressUpgradePlayer(int price)
    {
        PlayClick();
        var prefs = Host.Prefs;
        int level = LevelOf(CurrentPlayer);
        if (level >= HeroRoster.MaxLevels[CurrentPlayer]) return;
        int coins = prefs.ReadInt(ProgressKeys.CoinGame);
        if (coins < price)
        {
            OpenMoreCoins();
            return;
        }
        using (prefs.BeginBatch())
        {
            prefs.SetInt(ProgressKeys.CurrentLevelCharacter(CurrentPlayer), level + 1);
            LoadInfoHero();
            prefs.SetInt(ProgressKeys.CoinGame, coins - price);
        }
        ShowCoins();
    }

    /// <summary>
    /// The stored level of <paramref name="hero"/>; a level below 1 (a damaged store) reads as 1, so no price turns
    /// negative and no bar runs backwards.
    /// </summary>
    private int LevelOf(int hero) => Math.Max(1, Host.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(hero)));

    private void OpenMoreCoins()
    {
        Host.Session().HubDialog = DialogKind.MoreCoins;
        DialogPanel?.SetActive(true);
        Dialog?.RefreshDialog();
    }

    private void ShowCoins()
    {
        CoinText?.SetNumber(Host.Prefs.ReadInt(ProgressKeys.CoinGame));
        Hub?.ShowBalances();
    }

    private void PlayClick()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
    }
}
