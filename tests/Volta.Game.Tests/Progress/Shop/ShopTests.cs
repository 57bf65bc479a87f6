/*
 * Checks the gem-for-coin packs of the shop and the dialogs shown when a balance is too low, by
 * clicking through the ChooseCharacter menu. Each test seeds the balances it needs, or starts with
 * none, opens panels through their buttons, then reads the preferences, texts and active panels.
 * The shop can be opened from the hub or over the power-up panel, and both routes are covered.
 */
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Shop;

public class ShopTests
{
    /// <summary>
    /// The rows imply the prices: 130 gems less 100 for pack 1 leaves 30, and 5 coins plus 24000
    /// gives 24005. One gem short, as with 49 or 499, changes neither balance.
    /// </summary>
    [Theory]
    // pack, gems, coins, bought, gems left, coins after
    [InlineData(0, 50, 0, true, 0, 10000)]
    [InlineData(0, 49, 7, false, 49, 7)]
    [InlineData(1, 130, 5, true, 30, 24005)]
    [InlineData(2, 200, 0, true, 0, 52000)]
    [InlineData(3, 499, 0, false, 499, 0)]
    [InlineData(3, 500, int.MaxValue - 10, true, 0, int.MaxValue)] // a full purse stays full instead of turning negative
    public void A_pack_trades_its_gems_for_its_coins_or_opens_the_gems_dialog(int pack, int gems, int coins, bool bought, int gemsLeft, int coinsAfter)
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter, p =>
        {
            p.SetInt(ProgressKeys.GemGame, gems);
            p.SetInt(ProgressKeys.CoinGame, coins);
        });
        menu.Click(HubSceneBuilder.ShopButtonName);
        // The click succeeds even when the gems fall short, because the button then opens the
        // dialog instead of being disabled.
        Assert.True(menu.Click(ShopPanelBuilder.BuyButtonName(pack)));

        Assert.Equal(gemsLeft, menu.Prefs.ReadInt(ProgressKeys.GemGame));
        Assert.Equal(coinsAfter, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
        // The panel's texts must follow the stored balances at once, without reopening the shop.
        Assert.Equal(gemsLeft.ToString(), Shown(menu, ShopPanelBuilder.GemTextName));
        Assert.Equal(coinsAfter.ToString(), Shown(menu, ShopPanelBuilder.CoinTextName));
        var dialog = menu.Host.FindIncludingInactive(DialogPanelBuilder.DialogName)!;
        Assert.Equal(!bought, dialog.ActiveSelf);
        if (!bought) Assert.Equal(DialogKind.MoreGems, menu.Host.Session().HubDialog);
    }

    [Fact]
    public void Coins_bought_in_the_shop_over_the_power_up_panel_show_on_both_panels_and_buy_a_revive()
    {
        // 60 gems cover pack 0 at 50, which gives 10000 coins; the revive then costs 4000 and
        // leaves 6000.
        var menu = new MenuHost(SceneNames.ChooseCharacter, p => p.SetInt(ProgressKeys.GemGame, 60));
        menu.Click(HubSceneBuilder.PlayButtonName);
        menu.Click(PowerUpPanelBuilder.ShopButtonName);
        menu.Click(ShopPanelBuilder.BuyButtonName(0));
        Assert.Equal("10000", Shown(menu, PowerUpPanelBuilder.CoinTextName));
        Assert.Equal("10000", Shown(menu, "Coin_Txt"));

        menu.Click(ShopPanelBuilder.CloseButtonName);
        Assert.True(menu.Click(PowerUpPanelBuilder.BuyButtonName(0)));
        Assert.Equal(6000, menu.Prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.NumberRevive));
    }

    [Fact]
    public void The_coins_dialogs_buy_more_opens_the_coin_page()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        menu.Click(HubSceneBuilder.PlayButtonName);
        // With no coins stored, this purchase fails and opens the coins dialog.
        menu.Click(PowerUpPanelBuilder.BuyButtonName(0));
        Assert.True(menu.Click(DialogPanelBuilder.BuyMoreButtonName));
        Assert.True(menu.Host.Find(ShopPanelBuilder.CoinPageName) is { ActiveInHierarchy: true });
        // The exact list also shows that the dialog closed and that the power-up panel stays open
        // beneath the shop.
        Assert.Equal("PowerUpPanel,ShopPanel", Hub.HubViews.Shown(menu));
    }

    [Fact]
    public void Short_of_gems_the_dialog_shows_the_gem_even_after_a_coins_dialog()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        menu.Click(HubSceneBuilder.PlayButtonName);
        // Opens the coins dialog first, so the gems dialog later has to replace a picture that is
        // already set.
        menu.Click(PowerUpPanelBuilder.BuyButtonName(0));
        menu.Click(DialogPanelBuilder.CloseButtonName);
        menu.Click(PowerUpPanelBuilder.ShopButtonName);
        menu.Click(ShopPanelBuilder.BuyButtonName(0));

        var picture = menu.Host.Find("BuyMore_Img")!.GetComponent<Image>()!.Texture;
        // Compares references, so GemIcon has to hand out the same texture object on each call.
        Assert.Same(UiStyle.GemIcon(), picture);
    }

    private static string Shown(MenuHost menu, string textName) => menu.Host.Find(textName)!.GetComponent<Text>()!.Value;
}
