/*
 * Checks the win and lose panels: the coins paid when one is shown, the interstitial, and where
 * the OK button leads. The first two tests add a WinLoseControl to a bare panel through Show,
 * while the last uses the panels from PvpResultPanelBuilder. All of them run inside the GamePlay
 * scene that ResultsScene loads.
 */
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Results;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress.Results;

public class WinLoseControlTests
{
    /// <summary>
    /// The panel stays inactive until IsWinGame is set, so the control already knows the outcome
    /// when it is activated and stepped.
    /// </summary>
    private static WinLoseControl Show(ResultsScene run, bool win)
    {
        var panel = run.Host.CreateObject(win ? "WinGamePanel" : "LoseGamePanel");
        panel.SetActive(false);
        var control = panel.AddComponent<WinLoseControl>();
        control.IsWinGame = win;
        panel.SetActive(true);
        run.Step();
        return control;
    }

    [Theory]
    [InlineData(true, 160)]
    [InlineData(false, 100)]
    public void A_win_pays_sixty_coins_and_a_loss_nothing(bool win, int balance)
    {
        var ads = new CountingAds();
        var run = new ResultsScene(p => p.SetInt(ProgressKeys.CoinGame, 100), h => h.Session().Ads = ads);
        Show(run, win);

        Assert.Equal(balance, run.Prefs.GetInt(ProgressKeys.CoinGame));
        Assert.Equal(1, ads.Interstitials);
        Assert.Equal(0f, run.Prefs.GetFloat(ProgressKeys.Score));
    }

    [Fact]
    public void OK_hides_the_banner_and_leads_to_the_power_up_panel_or_a_new_run_when_the_hub_is_missing()
    {
        var ads = new CountingAds();
        // Leaving out the hub scene forces the fallback, so OK starts GamePlay again.
        var run = new ResultsScene(beforeLoad: h => h.Session().Ads = ads, leaveOut: [SceneNames.ChooseCharacter]);
        var control = Show(run, win: true);

        control.PressOkWinLose();
        run.Step(2);
        Assert.Equal(1, ads.HiddenBanners);
        Assert.Equal(MainMenuPanel.PowerUp, run.Host.Session().HubOpeningPanel);
        Assert.Equal(SceneNames.GamePlay, run.Host.Scenes.Active?.Name);
        // GamePlay was active before the click too, so the vanished panel is what proves the scene
        // was loaded anew.
        Assert.Null(run.Host.Find("WinGamePanel"));
    }

    [Fact]
    public void The_built_win_panel_pays_when_shown_and_its_button_leaves()
    {
        var run = new ResultsScene(p => p.SetInt(ProgressKeys.CoinGame, 5));
        var (win, lose) = PvpResultPanelBuilder.Build(run.Host);
        Assert.False(win.ActiveSelf || lose.ActiveSelf);
        // Built panels start hidden, and five frames in that state must not pay anything.
        run.Step(5);
        Assert.Equal(5, run.Prefs.GetInt(ProgressKeys.CoinGame));

        win.SetActive(true);
        run.Step();
        Assert.Equal(5 + WinLoseControl.WinCoins, run.Prefs.GetInt(ProgressKeys.CoinGame));
        Assert.True(run.Click(PvpResultPanelBuilder.OkButtonName));
        Assert.Equal(MainMenuPanel.PowerUp, run.Host.Session().HubOpeningPanel);
    }
}
