using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Services.Ads;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Hub;

/// <summary>
/// The hub. Other scenes set the session's hub opening panel before they load it, so it opens on the view they ask for.
/// It switches between its panels, shows the balances, plays the hub's music, offers an interstitial on every third
/// entry and stamps the first visit.
/// </summary>
public partial class MainMenuControl : Behaviour
{
    public GameObject? ChooseCharacterPanel;
    public GameObject? ChoosePetPanel;
    public GameObject? PowerUpPanel;
    public GameObject? ShopPanel;
    public GameObject? SettingPanel;
    public GameObject? DailyPanel;
    public GameObject? SpinPanel;
    public GameObject? MissionPanel;

    // The hero detail's parts, shown only while the hero screen is open.
    public GameObject? UpgradePanel;
    public GameObject? ButtonControl;
    public GameObject? CloseButton;
    public Image? BgHeroPanelImage;
    /// <summary>The hub's own buttons on the hero view, put away while the hero detail covers them.</summary>
    public GameObject? HomeButtons;

    /// <summary>The preview stand's hero figures by hero index; the one on show is the only one active.</summary>
    public List<GameObject?> ListSkinPlayer = new();
    public ChooseCharacterControl? HeroScreen;

    public Text? CoinText;
    public Text? GemText;
    /// <summary>The chosen hero's name and level over the stand.</summary>
    public Text? ChosenHeroText;
    public AudioSource? ClickAudio;
    public AudioSource? BackgroundMusicAudio;

    /// <summary>The shop's coin page; the shop's own screen puts its action here.</summary>
    public Action? OpenShopCoinPage;

    protected override void Start()
    {
        var session = Host.Session();
        session.Hub = this;
        var prefs = Host.Prefs;

        AdPlacements.OnHubStart(Host);

        ShowBalances();
        ApplyMusicSetting();

        switch (session.HubOpeningPanel)
        {
            case MainMenuPanel.PowerUp:
                PressStart();
                break;
            case MainMenuPanel.ChooseCharacter:
            case MainMenuPanel.ChoosePet:
                PressHeroPanel();
                break;
            default:
                ShowDefaultView();
                break;
        }
        LoadSkinPlayerSelected();

        if (prefs.ReadInt(ProgressKeys.IsLoginFirst) == 0)
        {
            using (prefs.BeginBatch())
            {
                TimeStamp.Write(prefs, ProgressKeys.DateLoginGame, Host.DeviceClock);
                prefs.SetInt(ProgressKeys.IsLoginFirst, 1);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Host.Session().Hub == this) Host.Session().Hub = null;
    }

    /// <summary>Shows the stored balances; every screen that spends calls it after the debit.</summary>
    public void ShowBalances()
    {
        CoinText?.SetNumber(Host.Prefs.ReadInt(ProgressKeys.CoinGame));
        GemText?.SetNumber(Host.Prefs.ReadInt(ProgressKeys.GemGame));
    }

    /// <summary>Gives the preview stand the chosen hero and has the hero screen load it too.</summary>
    public void LoadSkinPlayerSelected()
    {
        int hero = Host.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter);
        ShowOnStand(hero);
        HeroScreen?.RefreshSkinPlayer();
        if (ChosenHeroText is not null && (uint)hero < HeroRoster.Count)
        {
            int level = Math.Max(1, Host.Prefs.ReadInt(ProgressKeys.CurrentLevelCharacter(hero)));
            ChosenHeroText.Value = HeroRoster.Names[hero].ToUpperInvariant() + "  Lv." + level;
        }
    }

    /// <summary>Turns on the stand's figure of <paramref name="hero"/> and every other one off.</summary>
    public void ShowOnStand(int hero)
    {
        if ((uint)hero >= (uint)ListSkinPlayer.Count) hero = 0;
        for (int i = 0; i < ListSkinPlayer.Count; i++) ListSkinPlayer[i]?.SetActive(i == hero);
    }

    public void ApplyMusicSetting()
    {
        // The music player starts when it is enabled and stops when it is disabled.
        if (BackgroundMusicAudio is not null) BackgroundMusicAudio.Enabled = RunSettings.MusicOn(Host.Prefs);
    }

    private void PlayClick()
    {
        if (RunSettings.SoundOn(Host.Prefs)) ClickAudio?.Play();
    }
}
