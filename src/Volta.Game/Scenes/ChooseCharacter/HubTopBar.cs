/*
 * Builds the coin and gem boxes at the top corners of the hub and stores their number labels on
 * the hub, which can then update them. It must run before the mission panel is built, because that
 * panel takes over the coin label's reference.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The balances across the top of the hub: coins with a plus that opens the shop's coin page, and gems.</summary>
internal static class HubTopBar
{
    public const string PlusCoinButtonName = "PlusCoin_Btn";

    public static void Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var coins = Card(host, "CoinBox", canvas, TopLeft, new Vector2(135f, 46f), new Vector2(240f, 62f), StatFill, 31f).Transform;
        Icon(host, "CoinIcon_Img", coins, Left, new Vector2(32f, 0f), 44f, UiStyle.CoinIcon());
        // The label is 120 wide against 150 for the gems, leaving the right end of the box to the
        // plus button.
        hub.CoinText = Label(host, "Coin_Txt", coins, Left, new Vector2(116f, 0f), new Vector2(120f, 44f), 32f, TextAlign.Left, "0",
            Palette.CoinGold, outlined: true);
        Button(host, PlusCoinButtonName, coins, Right, new Vector2(-30f, 0f), new Vector2(48f, 48f), primary: true, caption: "+",
            fontSize: 34f, radius: 24f).OnClick.AddListener(hub.PressPlusCoin);

        // Mirrors the coin box: anchored to the right edge with x at -135 instead of 135.
        var gems = Card(host, "GemBox", canvas, new Vector2(1f, 0f), new Vector2(-135f, 46f), new Vector2(240f, 62f), StatFill, 31f).Transform;
        Icon(host, "GemIcon_Img", gems, Left, new Vector2(32f, 0f), 44f, UiStyle.GemIcon());
        hub.GemText = Label(host, "Gem_Txt", gems, Left, new Vector2(116f, 0f), new Vector2(150f, 44f), 32f, TextAlign.Left, "0",
            Palette.GemCyan, outlined: true);
    }
}
