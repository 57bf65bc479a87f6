/*
 * Checks the hub's "not enough" dialog: its texts for each kind, whether it offers to buy more,
 * and what its buttons do. The tests open it through one helper, which puts the kind in the
 * session, shows the panel and refreshes it.
 */
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Hub;

public class DialogTests
{
    [Theory]
    [InlineData(DialogKind.MoreCoins, DialogControl.MoreCoinsTitle, "Not Enough Coins", true)]
    [InlineData(DialogKind.MoreGems, DialogControl.MoreGemsTitle, "Not Enough Gems", false)]
    public void Each_kind_sets_the_dialog_up(DialogKind kind, string title, string content, bool offersCoins)
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        var dialog = Open(menu, kind);
        Assert.Equal(title, dialog.TitleDialogText!.Value);
        Assert.Equal(content, dialog.ContentText!.Value);
        Assert.Equal(offersCoins, dialog.BuyMoreButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_more_coins_opens_the_shop_over_the_power_up_panel_and_closes_the_dialog()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        // Opens the power-up panel first, so the shop has something to open over and the expected
        // view lists both.
        menu.Click(HubSceneBuilder.PlayButtonName);
        var dialog = Open(menu, DialogKind.MoreCoins);

        Assert.True(menu.Click(DialogPanelBuilder.BuyMoreButtonName));
        Assert.False(dialog.DialogPanel!.ActiveSelf);
        Assert.Equal("PowerUpPanel,ShopPanel", HubViews.Shown(menu));
    }

    [Fact]
    public void A_gems_dialog_after_a_coins_dialog_only_closes()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        // The coins dialog shows the buy button, so the gems dialog that follows must hide it
        // again and not inherit it.
        Open(menu, DialogKind.MoreCoins);
        menu.Click(DialogPanelBuilder.CloseButtonName);
        var dialog = Open(menu, DialogKind.MoreGems);
        // A click on a hidden button finds nothing to press and returns false.
        Assert.False(menu.Click(DialogPanelBuilder.BuyMoreButtonName));
        Assert.True(menu.Click(DialogPanelBuilder.CloseButtonName));
        Assert.False(dialog.DialogPanel!.ActiveSelf);
    }

    private static DialogControl Open(MenuHost menu, DialogKind kind)
    {
        var panel = menu.Host.FindIncludingInactive(DialogPanelBuilder.DialogName)!;
        var dialog = panel.GetComponent<DialogControl>()!;
        // Set before the refresh, which takes no argument and so has to find the kind in the
        // session.
        menu.Host.Session().HubDialog = kind;
        panel.SetActive(true);
        dialog.RefreshDialog();
        menu.Step();
        return dialog;
    }
}
