/*
 * Builds one balance chip: a card holding an icon and a number label, with a BalanceText on the
 * label's object that is told the currency and the Text to write to. That Text is returned so the
 * caller can hand it on to other controls.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Shop;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>A small chip with a currency icon and the stored balance, kept up to date by <see cref="BalanceText"/>.</summary>
internal static class BalanceChips
{
    public static Text Build(GameHost host, Transform parent, string textName, PurchaseCurrency currency, Vector2 anchor, Vector2 position)
    {
        var chip = Card(host, textName + "Chip", parent, anchor, position, new Vector2(190f, 50f), StatFill, 25f).Transform;
        // Only Gems gets the gem look; another currency value falls back to the coin icon and
        // gold.
        bool gems = currency == PurchaseCurrency.Gems;
        Icon(host, textName + "Icon", chip, Left, new Vector2(28f, 0f), 38f, gems ? UiStyle.GemIcon() : UiStyle.CoinIcon());
        var text = Label(host, textName, chip, Left, new Vector2(112f, 0f), new Vector2(124f, 40f), 28f, TextAlign.Left, "0",
            gems ? Palette.GemCyan : Palette.CoinGold, outlined: true);
        var balance = text.GameObject.AddComponent<BalanceText>();
        balance.Currency = currency;
        balance.Text = text;
        return text;
    }
}
