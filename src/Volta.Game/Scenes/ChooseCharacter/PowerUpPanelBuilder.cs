/*
 * Builds the power-up panel: a coin balance and shop button, a row of tiles made by Tile, and the
 * play, music and PVP buttons. Tile draws the picture through PowerUpIcon and appends the stock
 * badge and count text to lists on PowerUpControl, so a list index is the power-up's row number.
 * Shop, play and music presses go to the hub, while buying and PVP go to PowerUpControl. The
 * caller gets the control back as well, since its Dialog is assigned later.
 */
using System.Globalization;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.PowerUps;
using Volta.Game.Progress.Shop;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Scenes.Art.RunButtons;
using Volta.Game.Scenes.Matchmaking;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>
/// The power-up panel, from which every run starts: the coin balance and the shop, a card per power-up with its icon,
/// count badge, price and buy button; below them the play button of a normal run, and the music and PVP starts.
/// </summary>
internal static class PowerUpPanelBuilder
{
    public const string PanelName = "PowerUpPanel";
    public const string PlayButtonName = "PlayPowerUp_Btn";
    public const string CloseButtonName = "ClosePowerUp_Btn";
    public const string MusicButtonName = "PlayMusic_Btn";
    public const string PvpButtonName = "PlayPvp_Btn";
    public const string ShopButtonName = "ShopPowerUp_Btn";
    public const string CoinTextName = "PowerUpCoin_Txt";

    /// <summary>
    /// Indexed by power-up row, so the order must match PowerUpTable and there must be at least
    /// PowerUpTable.Count entries, or building a tile throws.
    /// </summary>
    public static readonly string[] Captions = ["REVIVE", "SHIELD", "RUSH 500", "RUSH 1K", "SOS 500"];

    private static readonly Vector2 TileSize = new(88f, 200f);
    /// <summary>
    /// Four more than the tile width of 88, so neighbours stand 4 apart. Five tiles span 4 * 92 +
    /// 88 = 456, which fits the 490 wide card.
    /// </summary>
    private const float TileStep = 92f;
    private const float TilesY = 252f;

    /// <summary>
    /// The row number goes into the name, so row 3 gives "BuyPowerUp3_Btn"; the badge and count
    /// names follow the same scheme.
    /// </summary>
    public static string BuyButtonName(int row) => "BuyPowerUp" + row + "_Btn";
    public static string BadgeName(int row) => "PowerUpBadge" + row;
    public static string CountTextName(int row) => "PowerUpCount" + row + "_Txt";

    public static (GameObject Panel, PowerUpControl PowerUps) Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        // Pieces go straight onto the card and not into Contents, so each y below counts from the
        // top of the card, title included. That is why the first row starts at 112, under the
        // title at 48.
        var (panel, _, card) = HubParts.Overlay(host, canvas, PanelName, "POWER-UPS", CloseButtonName, hub.PressClosePowerUpPanel,
            new Vector2(490f, 740f), new Vector2(0f, 30f));
        var powerUps = panel.AddComponent<PowerUpControl>();
        // Copies the reference as it is now, so the hub's click sound must be assigned before this
        // builder runs.
        powerUps.ClickAudio = hub.ClickAudio;
        powerUps.PowerUpPanel = panel;

        BalanceChips.Build(host, card, CoinTextName, PurchaseCurrency.Coins, Top, new Vector2(-112f, 112f));
        Button(host, ShopButtonName, card, Top, new Vector2(118f, 112f), new Vector2(190f, 56f), primary: false, caption: "SHOP",
            mark: UiStyle.CoinIcon(), fontSize: 26f).OnClick.AddListener(hub.PressShopPanelFromPowerUp);

        // Ascending order keeps StockBadges and StockTexts in step with the row numbers.
        for (int row = 0; row < PowerUpTable.Count; row++) Tile(host, card, powerUps, row);

        var play = Button(host, PlayButtonName, card, Top, new Vector2(0f, 450f), new Vector2(360f, 110f), primary: true,
            caption: "PLAY", mark: ResultIcons.Play(), fontSize: 52f);
        play.OnClick.AddListener(hub.PressPlayFromPowerUp);

        Button(host, MusicButtonName, card, Top, new Vector2(-118f, 590f), new Vector2(210f, 76f), primary: false, caption: "MUSIC",
            fontSize: 28f).OnClick.AddListener(hub.PressMusicFromPowerUp);
        var pvp = Button(host, PvpButtonName, card, Top, new Vector2(118f, 590f), new Vector2(210f, 76f), primary: false, caption: "PVP",
            fontSize: 28f);
        // Unlike play and music, this start is handled by PowerUpControl, which also receives the
        // matchmaking panel and the offline alert built next.
        pvp.OnClick.AddListener(powerUps.PressPvpFromPowerUp);
        powerUps.MatchmakingPanel = MatchmakingPanelBuilder.Build(host);
        powerUps.OfflineAlert = OfflineAlertBuilder.Build(host);

        // The null-forgiving mark holds because Overlay adds a FocusScope to each panel it makes.
        // Overlay has set Back already, so only Main is filled in here.
        panel.GetComponent<FocusScope>()!.Main = play;
        return (panel, powerUps);
    }

    private static void Tile(GameHost host, Transform card, PowerUpControl powerUps, int row)
    {
        // Centres the tiles on the card whatever their number. With five, row 0 is at (0 - 2) * 92
        // = -184, row 2 at 0 and row 4 at 184; an even count would straddle the middle.
        var x = (row - (PowerUpTable.Count - 1) * 0.5f) * TileStep;
        var k = Card(host, "PowerUpTile" + row, card, Top, new Vector2(x, TilesY), TileSize, StatFill, 18f).Transform;
        PowerUpIcon(host, k, row);
        Label(host, "PowerUpName" + row + "_Txt", k, Top, new Vector2(0f, 84f), new Vector2(86f, 24f), 17f, TextAlign.Center,
            Captions[row], UiStyle.TextColor, outlined: true);
        Icon(host, "PowerUpPriceIcon" + row, k, Top, new Vector2(-26f, 114f), 22f, UiStyle.CoinIcon());
        Label(host, "PowerUpPrice" + row + "_Txt", k, Top, new Vector2(10f, 114f), new Vector2(56f, 24f), 19f, TextAlign.Center,
            PowerUpTable.Prices[row].ToString(CultureInfo.InvariantCulture), Palette.CoinGold, outlined: true);
        // Row is a parameter of this method, so the handler captures a separate copy per tile.
        // Written inside the for loop, the lambdas would share one variable and all see its final
        // value.
        Button(host, BuyButtonName(row), k, Top, new Vector2(0f, 164f), new Vector2(76f, 50f), primary: true, caption: "BUY", fontSize: 22f)
            .OnClick.AddListener(() => powerUps.PressBuyPowerUp(row));

        // Made after the icon so that it is drawn over the tile's top-right corner. The count text
        // is its child, so hiding the badge hides the number too.
        var badge = Card(host, BadgeName(row), k, Top, new Vector2(30f, 12f), new Vector2(40f, 32f), Palette.NeonMagenta, 16f);
        powerUps.StockBadges.Add(badge);
        powerUps.StockTexts.Add(Label(host, CountTextName(row), badge.Transform, Middle, Vector2.Zero, new Vector2(40f, 28f), 20f,
            TextAlign.Center, "0", UiStyle.TextColor, outlined: true));
    }

    /// <summary>Revive a heart, the start shield its bubble, the rushes a rocket; two for the long rush, a heart on the rescue.</summary>
    private static void PowerUpIcon(GameHost host, Transform tile, int row)
    {
        // The main picture has this name in every case; a second picture adds "Back" or "Heart",
        // which keeps names within a tile distinct.
        string name = "PowerUpIcon" + row + "_Img";
        var at = new Vector2(0f, 42f);
        switch (row)
        {
            case PowerUpTable.Revive:
                Icon(host, name, tile, Top, at, 56f, UiStyle.HeartIcon());
                break;
            case PowerUpTable.StartShield:
                Icon(host, name, tile, Top, at, 58f, UiStyle.ShieldIcon());
                break;
            case PowerUpTable.StartRush1000m:
                // The back rocket is smaller and created first, so the front one overlaps it. The
                // offsets shift them apart around the shared point, to x -12 and 10.
                Icon(host, name + "Back", tile, Top, at + new Vector2(-12f, 6f), 46f, RunButtonIcons.Rocket());
                Icon(host, name, tile, Top, at + new Vector2(10f, -4f), 50f, RunButtonIcons.Rocket());
                break;
            case PowerUpTable.DieRush500m:
                Icon(host, name, tile, Top, at, 58f, RunButtonIcons.Rocket());
                // Drawn after the rocket, so the small heart lies on top of it at the lower left.
                Icon(host, name + "Heart", tile, Top, at + new Vector2(-20f, 16f), 26f, UiStyle.HeartIcon());
                break;
            // Every row without a case of its own gets a single rocket, so a newly added power-up
            // still shows a picture.
            default:
                Icon(host, name, tile, Top, at, 58f, RunButtonIcons.Rocket());
                break;
        }
    }
}
