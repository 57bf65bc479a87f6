/*
 * Drives the hub's power-up panel through a MenuHost and compares what the player sees with what
 * is saved. Tests open the panel on seeded or default preferences, click objects by the names
 * their builders give them, then read shown texts, stored values and session state. Row constants
 * and stock keys come from PowerUpTable, so a row must mean the same thing there, in the panel and
 * here. One test carries on into a run and back to the hub, to show that the panel reads the stock
 * anew.
 */
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.PowerUps;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Scenes.Matchmaking;
using Volta.Game.Services;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;
using Volta.Game.Tests.Scenes.Chain;
using Volta.Game.Tests.Scenes.Matchmaking;

namespace Volta.Game.Tests.Progress.PowerUps;

public class PowerUpPanelTests
{
    /// <summary>
    /// The preferences go to the MenuHost constructor, so seeded values must be given here and not
    /// after the panel is open. The asserted click makes a missing Play button fail at once instead
    /// of in a later, less clear check.
    /// </summary>
    private static MenuHost OpenPanel(Action<Volta.Engine.Prefs.IPreferences>? prepare = null)
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter, prepare);
        Assert.True(menu.Click(HubSceneBuilder.PlayButtonName));
        return menu;
    }

    /// <summary>
    /// A badge that Find does not return gives "(hidden)", and so does one without a Text. This
    /// keeps "no badge" distinct from a badge that reads "0".
    /// </summary>
    private static string Count(MenuHost menu, int row) => menu.Host.Find(PowerUpPanelBuilder.CountTextName(row))?.GetComponent<Text>()?.Value ?? "(hidden)";

    /// <summary>
    /// The cases sit on the edge of a price: 399 coins buy no shield and stay 399, while 400 buy
    /// one and leave 0.
    /// </summary>
    [Theory]
    // row, coins, bought, coins left
    [InlineData(PowerUpTable.Revive, 4000, true, 0)]
    [InlineData(PowerUpTable.StartShield, 399, false, 399)]
    [InlineData(PowerUpTable.StartShield, 400, true, 0)]
    [InlineData(PowerUpTable.StartRush500m, 1000, true, 500)]
    [InlineData(PowerUpTable.StartRush1000m, 699, false, 699)]
    [InlineData(PowerUpTable.DieRush500m, 600, true, 0)]
    public void Buying_a_power_up_adds_one_to_its_stock_and_takes_its_price_or_opens_the_coins_dialog(int row, int coins, bool bought, int left)
    {
        var menu = OpenPanel(p => p.SetInt(ProgressKeys.CoinGame, coins));
        // Start from a different dialog kind, so a refused purchase must set MoreCoins itself and
        // not merely show whatever was chosen before.
        menu.Host.Session().HubDialog = DialogKind.MoreGems;
        Assert.True(menu.Click(PowerUpPanelBuilder.BuyButtonName(row)));

        Assert.Equal(left, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(bought ? 1 : 0, menu.Prefs.ReadInt(PowerUpTable.StockKeys[row]));
        Assert.Equal(bought ? "1" : "(hidden)", Count(menu, row));
        Assert.Equal(left.ToString(), menu.Host.Find(PowerUpPanelBuilder.CoinTextName)!.GetComponent<Text>()!.Value);
        var dialog = menu.Host.FindIncludingInactive(DialogPanelBuilder.DialogName)!;
        Assert.Equal(!bought, dialog.ActiveSelf);
        if (!bought) Assert.Equal(DialogKind.MoreCoins, menu.Host.Session().HubDialog);
    }

    [Fact]
    public void A_stock_has_no_upper_limit_and_each_badge_shows_only_its_own_stock()
    {
        var menu = OpenPanel(p =>
        {
            p.SetInt(ProgressKeys.CoinGame, 10000);
            p.SetInt(ProgressKeys.NumberStartRush1000m, 98);
        });
        // Two purchases take the stock from 98 to 100 and the coins from 10000 to 8600, which is
        // 700 each.
        menu.Click(PowerUpPanelBuilder.BuyButtonName(PowerUpTable.StartRush1000m));
        menu.Click(PowerUpPanelBuilder.BuyButtonName(PowerUpTable.StartRush1000m));
        Assert.Equal("100", Count(menu, PowerUpTable.StartRush1000m));
        Assert.Equal(100, menu.Prefs.ReadInt(ProgressKeys.NumberStartRush1000m));
        Assert.Equal("(hidden)", Count(menu, PowerUpTable.Revive));
        Assert.Equal(8600, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void A_start_shield_used_up_in_a_run_shows_its_new_count_when_the_panel_opens_again()
    {
        var menu = OpenPanel(p => p.SetInt(ProgressKeys.NumberStartShield, 2));
        Assert.Equal("2", Count(menu, PowerUpTable.StartShield));

        menu.Click(PowerUpPanelBuilder.PlayButtonName);
        menu.StepUntilScene(SceneNames.GamePlay, 4);
        var hero = menu.Host.FindWithTag(Tags.Player)!.GetComponent<Volta.Game.Run.Hero>()!;
        // The shield is counted as spent only once the hero accepts touches. The cap of 300 steps
        // ends the wait if the lock stays on, and the stock check follows either way.
        for (int i = 0; i < 300 && hero.IsLockTouch; i++) menu.Step();
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.NumberStartShield));

        // The opening panel must be chosen before the scene loads, because the badge is then read
        // without another click on Play.
        menu.Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;
        menu.Host.Scenes.Load(SceneNames.ChooseCharacter);
        menu.StepUntilScene(SceneNames.ChooseCharacter, 2);
        Assert.Equal("1", Count(menu, PowerUpTable.StartShield));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pvp_offline_shows_only_the_alert_and_the_panel_stays_online_the_matchmaking_takes_over(bool online)
    {
        var menu = OpenPanel();
        menu.Host.Services.Set<INetworkReachability>(new FixedReachability(online));
        // Set to true first, so the later check proves that the click clears it both online and
        // offline.
        menu.Host.Session().IsMatchOver = true;
        Assert.True(menu.Click(PowerUpPanelBuilder.PvpButtonName));

        Assert.Equal(!online, menu.Host.FindIncludingInactive(OfflineAlertBuilder.PanelName)!.ActiveSelf);
        Assert.Equal(online, menu.Host.FindIncludingInactive(MatchmakingPanelBuilder.PanelName)!.ActiveSelf);
        Assert.Equal(!online, menu.Host.Session().Hub!.PowerUpPanel!.ActiveSelf);
        Assert.False(menu.Host.Session().IsMatchOver);
        Assert.Equal(SceneNames.ChooseCharacter, menu.Scene);

        // Only the offline case has an alert to close, and closing it must leave the panel active.
        if (online) return;
        Assert.True(menu.Click(OfflineAlertBuilder.CloseButtonName));
        Assert.True(menu.Host.Session().Hub!.PowerUpPanel!.ActiveSelf);
    }
}
