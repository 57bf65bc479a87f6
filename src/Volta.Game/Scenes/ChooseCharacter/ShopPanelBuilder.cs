/*
 * Builds the shop overlay: two balance chips, then a page of coin packs laid out in two columns.
 * Build puts a ShopControl on the panel, and Pack makes one card per entry of CoinPacks, whose buy
 * button passes its pack index to that control. The panel and the control are both returned, and
 * the hub receives an action that shows the coin page.
 */
using System.Globalization;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Shop;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Shop;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The shop: the balances over the coin page, whose four packs are cards with a coin heap that grows with the pack.</summary>
internal static class ShopPanelBuilder
{
    public const string PanelName = "ShopPanel";
    public const string CloseButtonName = "CloseShop_Btn";
    public const string CoinPageName = "CoinPanel";
    public const string CoinTextName = "ShopCoin_Txt";
    public const string GemTextName = "ShopGem_Txt";

    private static readonly Vector2 PackSize = new(212f, 262f);

    /// <summary>
    /// The pack index counts from zero, so the first card's button is BuyCoin0_Btn.
    /// </summary>
    public static string BuyButtonName(int pack) => "BuyCoin" + pack + "_Btn";

    public static (GameObject Panel, ShopControl Shop) Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var (panel, contents, card) = HubParts.Overlay(host, canvas, PanelName, "SHOP", CloseButtonName, hub.PressCloseShopPanel,
            new Vector2(500f, 720f));
        var shop = panel.AddComponent<ShopControl>();
        shop.ClickAudio = hub.ClickAudio;
        BalanceChips.Build(host, contents, CoinTextName, PurchaseCurrency.Coins, Top, new Vector2(-108f, 22f));
        BalanceChips.Build(host, contents, GemTextName, PurchaseCurrency.Gems, Top, new Vector2(108f, 22f));

        var page = host.CreateObject(CoinPageName, contents);
        page.AddComponent<UiRect>().Stretch(0f, 60f, 0f, 0f);
        shop.CoinPage = page;
        Button? first = null;
        for (int pack = 0; pack < CoinPacks.Count; pack++)
        {
            var buy = Pack(host, page.Transform, shop, pack);
            // Keeps the button of pack 0, which becomes the panel's main focus below; with no
            // packs it would stay null.
            first ??= buy;
        }
        hub.OpenShopCoinPage = () => page.SetActive(true);

        // Relies on Overlay having put a FocusScope on the panel; without one this line throws.
        panel.GetComponent<FocusScope>()!.Main = first;
        return (panel, shop);
    }

    private static Button Pack(GameHost host, Transform page, ShopControl shop, int pack)
    {
        // Even packs go left and odd ones right, and the integer division pack / 2 gives the row.
        // Pack 0 is centred at (-114, 151) and pack 3 at (114, 429), which leaves 16 between
        // columns and between rows.
        var position = new Vector2((pack % 2 == 0 ? -1f : 1f) * (PackSize.X * 0.5f + 8f), 20f + PackSize.Y * 0.5f + pack / 2 * (PackSize.Y + 16f));
        var k = Card(host, "CoinPack" + pack, page, Top, position, PackSize, StatFill, 22f).Transform;
        Icon(host, "CoinHeap" + pack + "_Img", k, Top, new Vector2(0f, 74f), 176f, CoinHeapPictures.Of(pack));
        Label(host, "CoinPack" + pack + "_Txt", k, Top, new Vector2(0f, 160f), new Vector2(200f, 40f), 34f, TextAlign.Center,
            "+" + CoinPacks.Coins[pack].ToString("N0", CultureInfo.InvariantCulture), Palette.CoinGold, outlined: true);
        var buy = Button(host, BuyButtonName(pack), k, Top, new Vector2(0f, 218f), new Vector2(170f, 64f), primary: true,
            caption: CoinPacks.GemPrices[pack].ToString(CultureInfo.InvariantCulture), mark: UiStyle.GemIcon(), fontSize: 30f);
        // The lambda captures this method's own parameter, so each button keeps its index. Written
        // straight into Build's for loop, the handlers would share one variable and see its final
        // value.
        buy.OnClick.AddListener(() => shop.PressBuyCoinPack(pack));
        return buy;
    }
}
