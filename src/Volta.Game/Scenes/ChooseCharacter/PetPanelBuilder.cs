/*
 * Builds the pet screen on the shared overlay, with one card per entry in PetTable. Each call to
 * Row creates the choose button, the chosen mark and the lock overlay for a pet and appends them
 * to the lists on ChoosePetControl, so a list index is the pet's number. Presses go back to the
 * same control with that number. Rows must therefore be built once each, in ascending order.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Pets;
using Volta.Game.Progress.Shop;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Pets;
using Volta.Game.Scenes.Art.Shop;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>
/// The pet screen: the balances, then a row per pet with its picture, name and run bonus, and on the right either its
/// price (locked), a choose button (owned) or the check mark (chosen).
/// </summary>
internal static class PetPanelBuilder
{
    public const string PanelName = "ChoosePetPanel";
    public const string CloseButtonName = "ClosePet_Btn";
    public const string CoinTextName = "PetCoin_Txt";
    public const string GemTextName = "PetGem_Txt";

    private const float RowHeight = 104f;
    private const float RowStep = 114f;
    /// <summary>
    /// A row's y is FirstRowY + pet * RowStep: pet 0 is at 104, pet 1 at 218 and pet 4 at 560. The
    /// step exceeds the row height by 10, which is the gap between cards.
    /// </summary>
    private const float FirstRowY = 104f;

    /// <summary>
    /// These helpers put the pet's number into the object name, so pet 2 gives "BuyPet2_Btn". Other
    /// code can find a row's parts without repeating the pattern.
    /// </summary>
    public static string BuyButtonName(int pet) => "BuyPet" + pet + "_Btn";
    public static string ChooseButtonName(int pet) => "ChoosePet" + pet + "_Btn";
    public static string LockName(int pet) => "LockPet" + pet;
    public static string CheckName(int pet) => "CheckPet" + pet + "_Img";

    public static (GameObject Panel, ChoosePetControl Screen) Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var (panel, contents, _) = HubParts.Overlay(host, canvas, PanelName, "PETS", CloseButtonName, hub.PressClosePetPanel,
            new Vector2(500f, 760f));
        var screen = panel.AddComponent<ChoosePetControl>();
        BalanceChips.Build(host, contents, CoinTextName, PurchaseCurrency.Coins, Top, new Vector2(-108f, 22f));
        BalanceChips.Build(host, contents, GemTextName, PurchaseCurrency.Gems, Top, new Vector2(108f, 22f));

        // ToArray matters here: Select alone is lazy, and no row would be created until the
        // sequence was read. Main takes buttons[1] below, so the table needs at least two pets.
        var buttons = Enumerable.Range(0, PetTable.Count).Select(pet => Row(host, contents, screen, pet)).ToArray();

        // The overlay's scope: the focus starts on the first pet for sale, or on the first button once that one is owned.
        panel.GetComponent<FocusScope>()!.Main = buttons[1];
        return (panel, screen);
    }

    /// <summary>Builds pet <paramref name="pet"/>'s row and returns its buy button.</summary>
    private static Button Row(GameHost host, Transform contents, ChoosePetControl screen, int pet)
    {
        var row = Card(host, "PetRow" + pet, contents, Top, new Vector2(0f, FirstRowY + pet * RowStep), new Vector2(456f, RowHeight),
            StatFill, 20f).Transform;
        Icon(host, "PetPicture" + pet + "_Img", row, Left, new Vector2(58f, 0f), 92f, PetPortraits.Of(pet));
        // Names and Prices are indexed by pet, so both need an entry for every number below
        // PetTable.Count.
        Label(host, "PetName" + pet + "_Txt", row, Left, new Vector2(186f, -20f), new Vector2(140f, 34f), 28f, TextAlign.Left,
            PetLooks.Names[pet].ToUpperInvariant(), UiStyle.TextColor, outlined: true);
        Label(host, "PetBonus" + pet + "_Txt", row, Left, new Vector2(186f, 18f), new Vector2(140f, 28f), 22f, TextAlign.Left,
            BonusCaption(pet), Palette.NeonCyan);

        var choose = Button(host, ChooseButtonName(pet), row, Right, new Vector2(-82f, 0f), new Vector2(140f, 62f), primary: false,
            caption: "CHOOSE", fontSize: 24f);
        // The lambda captures this call's own pet parameter, so each button keeps its own number.
        choose.OnClick.AddListener(() => screen.PressChoosePet(pet));
        screen.ChooseButtons.Add(choose);

        // The mark has the same place and size as the choose button, and the buy button sits there
        // too. The three are alternatives, and which one shows is left to the screen, since this
        // method sets no visibility.
        var check = host.CreateObject(CheckName(pet), row);
        check.AddComponent<UiRect>().Place(Right, new Vector2(-82f, 0f), new Vector2(140f, 62f), Middle);
        Icon(host, CheckName(pet) + "Mark", check.Transform, Left, new Vector2(24f, 0f), 44f, MarkIcons.Check());
        Label(host, CheckName(pet) + "Txt", check.Transform, Left, new Vector2(92f, 0f), new Vector2(96f, 30f), 22f, TextAlign.Center,
            "CHOSEN", Palette.NeonCyan, outlined: true);
        screen.ChosenMarks.Add(check);

        // Holds the shade, padlock and buy button under one parent, so hiding this object removes
        // the whole locked look at once. Created last, it is drawn over the picture and the choose
        // button.
        var locked = host.CreateObject(LockName(pet), row);
        locked.AddComponent<UiRect>().Stretch();
        var shade = Card(host, LockName(pet) + "Shade", locked.Transform, Left, new Vector2(58f, 0f), new Vector2(92f, 92f),
            Color.FromHex("#05071290"), 46f);
        Icon(host, LockName(pet) + "Icon", shade.Transform, Middle, Vector2.Zero, 46f, MarkIcons.Lock());
        var currency = PetTable.CurrencyOf(pet);
        // Any currency other than gems gets the coin icon. The invariant culture keeps the price
        // text the same on every system language.
        var buy = Button(host, BuyButtonName(pet), locked.Transform, Right, new Vector2(-82f, 0f), new Vector2(140f, 62f), primary: true,
            caption: PetTable.Prices[pet].ToString(System.Globalization.CultureInfo.InvariantCulture),
            mark: currency == PurchaseCurrency.Gems ? UiStyle.GemIcon() : UiStyle.CoinIcon(), fontSize: 24f);
        buy.OnClick.AddListener(() => screen.PressBuyPet(pet));
        screen.LockOverlays.Add(locked);
        return buy;
    }

    /// <summary>What the pet adds to a run, from the run's own rule.</summary>
    private static string BonusCaption(int pet)
    {
        // The score bonus wins: the coin bonus is read only when the score bonus is zero or less.
        // A pet with both would show just its score, and one with neither would show a zero coin
        // bonus.
        float score = HeroUpgradeRules.PetScoreBonus(pet);
        return score > 0f ? "+" + RunNumbers.General(score) + "% Score" : "+" + RunNumbers.General(HeroUpgradeRules.PetCoinBonus(pet)) + "% Coin";
    }
}
