using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Progress.Hub;

public partial class MainMenuControl
{
    /// <summary>The power-up panel, from which runs start.</summary>
    public void PressStart()
    {
        PlayClick();
        Hide(ChooseCharacterPanel, ChoosePetPanel, ShopPanel, SettingPanel);
        Show(PowerUpPanel);
    }

    /// <summary>The hero detail: browsing, buying and upgrading heroes.</summary>
    public void PressHeroPanel()
    {
        PlayClick();
        Show(UpgradePanel, ButtonControl, CloseButton, ChooseCharacterPanel);
        if (BgHeroPanelImage is not null) BgHeroPanelImage.Enabled = true;
        Hide(HomeButtons);
        Hide(ChoosePetPanel, PowerUpPanel, ShopPanel, SettingPanel);
        LoadSkinPlayerSelected();
    }

    public void PressCloseHeroPanel() => BackToDefaultView();

    public void PressClosePetPanel() => BackToDefaultView();

    public void PressClosePowerUpPanel() => BackToDefaultView();

    public void PressPetPanel()
    {
        PlayClick();
        Hide(ChooseCharacterPanel);
        Show(ChoosePetPanel);
        Hide(PowerUpPanel, ShopPanel, SettingPanel);
    }

    public void PressShopPanel()
    {
        PlayClick();
        Hide(ChooseCharacterPanel, ChoosePetPanel);
        Show(ShopPanel);
        Hide(PowerUpPanel, SettingPanel);
    }

    /// <summary>The shop over the power-up panel, which stays open beneath it.</summary>
    public void PressShopPanelFromPowerUp()
    {
        PlayClick();
        Show(ShopPanel);
        Hide(SettingPanel);
    }

    public void PressPlusCoin()
    {
        PressShopPanel();
        OpenShopCoinPage?.Invoke();
    }

    public void PressPlusCoinFromPowerUp()
    {
        PressShopPanelFromPowerUp();
        OpenShopCoinPage?.Invoke();
    }

    public void PressDailyPanel() => OpenSidePanel(DailyPanel);

    public void PressMissionPanel() => OpenSidePanel(MissionPanel);

    public void PressSpinPanel() => OpenSidePanel(SpinPanel);

    /// <summary>Closes the shop; over another open panel only the shop goes, else the hub returns to its default view.</summary>
    public void PressCloseShopPanel()
    {
        PlayClick();
        if (IsShowing(PowerUpPanel) || IsShowing(ChoosePetPanel) || IsShowing(ChooseCharacterPanel))
        {
            Hide(ShopPanel);
            return;
        }
        Hide(UpgradePanel, ButtonControl, CloseButton);
        if (BgHeroPanelImage is not null) BgHeroPanelImage.Enabled = false;
        Show(ChooseCharacterPanel, HomeButtons);
        Hide(ChoosePetPanel, ShopPanel);
        LoadSkinPlayerSelected();
    }

    public void PressSettingPanel()
    {
        PlayClick();
        Hide(ChooseCharacterPanel, ChoosePetPanel, ShopPanel, PowerUpPanel);
        Show(SettingPanel);
    }

    public void PressCloseSettingPanel()
    {
        BackToDefaultView();
        ApplyMusicSetting();
    }

    public void PressCloseDaily() => CloseSidePanel(DailyPanel);

    public void PressCloseMission() => CloseSidePanel(MissionPanel);

    public void PressCloseSpin() => CloseSidePanel(SpinPanel);

    /// <summary>The power-up panel's play: a normal run, through the loading screen.</summary>
    public void PressPlayFromPowerUp() => StartMode(LoadingKind.GamePlay);

    /// <summary>The power-up panel's music mode: the song list, through the loading screen.</summary>
    public void PressMusicFromPowerUp() => StartMode(LoadingKind.Music);

    /// <summary>A mode started from the power-up panel: a fresh verdict and the loading screen leading to it.</summary>
    private void StartMode(LoadingKind kind)
    {
        PlayClick();
        var session = Host.Session();
        session.IsMatchOver = false;
        session.LoadingType = kind;
        Host.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>The hero view alone, with the hero detail put away.</summary>
    public void ShowDefaultView()
    {
        Hide(UpgradePanel, ButtonControl, CloseButton);
        if (BgHeroPanelImage is not null) BgHeroPanelImage.Enabled = false;
        Show(ChooseCharacterPanel, HomeButtons);
        Hide(ChoosePetPanel, PowerUpPanel, ShopPanel, SettingPanel);
    }

    private void BackToDefaultView()
    {
        PlayClick();
        ShowDefaultView();
        LoadSkinPlayerSelected();
    }

    private void OpenSidePanel(GameObject? panel)
    {
        PlayClick();
        Hide(ChooseCharacterPanel, ChoosePetPanel);
        Show(panel);
        Hide(PowerUpPanel, SettingPanel);
    }

    private void CloseSidePanel(GameObject? panel)
    {
        Show(ChooseCharacterPanel);
        LoadSkinPlayerSelected();
        Hide(panel);
    }

    private static bool IsShowing(GameObject? panel) => panel is { ActiveSelf: true };

    private static void Show(params GameObject?[] panels)
    {
        foreach (var panel in panels) panel?.SetActive(true);
    }

    private static void Hide(params GameObject?[] panels)
    {
        foreach (var panel in panels) panel?.SetActive(false);
    }
}
