/*
 * Builds the daily gift overlay and wires it to a DailyControl on the panel. Build makes one card
 * per gift day through DayCard, which returns the card's cover, claim button and taken mark as a
 * slot; DailyControl receives the slots in day order and gets the claim taps. Closing goes to the
 * hub instead, so the hub must exist, with its CoinText already set, before Build is called.
 */
using System.Globalization;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Daily;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The daily gift panel: four day cards in a square, the day on offer uncovered with its CLAIM button.</summary>
internal static class DailyPanelBuilder
{
    public const string PanelName = "DailyPanel";
    public const string CloseButtonName = "CloseDaily_Btn";
    public const string ClaimButtonPrefix = "ReceiveBtn";
    public const string CoverPrefix = "Daily_Disable_Image_Day";
    public const string TakenPrefix = "DailyTaken_Day";

    private static readonly Vector2 DayCardSize = new(205f, 225f);

    public static GameObject Build(GameHost host, Transform canvas, MainMenuControl hub, Vector2 cardSize)
    {
        var (panel, contents, _) = HubParts.Overlay(host, canvas, PanelName, "DAILY GIFT", CloseButtonName, hub.PressCloseDaily, cardSize);
        var daily = panel.AddComponent<DailyControl>();
        // Copied once, so a CoinText given to the hub later would not reach this control.
        daily.CashCoinText = hub.CoinText;
        Label(host, "DailyHint_Txt", contents, Top, new Vector2(0f, 18f), new Vector2(440f, 30f), 22f, TextAlign.Center,
            "Come back every day for a bigger gift", Palette.PanelBorder);

        for (int day = DailyGiftRules.FirstDay; day <= DailyGiftRules.LastDay; day++)
        {
            // Days fill two columns, left to right and then down: day 1 gives column 0, row 0 at
            // (-112, 170), and day 4 gives column 1, row 1 at (112, 415). Rows are 245 apart for
            // cards 225 tall, which leaves a gap of 20.
            int column = (day - 1) % 2, row = (day - 1) / 2;
            var position = new Vector2(column == 0 ? -112f : 112f, 170f + row * 245f);
            daily.Slots.Add(DayCard(host, contents, daily, day, position));
        }

        var focus = panel.AddComponent<FocusScope>();
        // Focus starts on the first day's button, so the loop above must have added at least one
        // slot.
        focus.Main = daily.Slots[0].ClaimButton;
        focus.Back = panel.Transform.FindDeep(CloseButtonName)?.GameObject.GetComponent<Button>();
        daily.Focus = focus;
        return panel;
    }

    private static DailyGiftSlot DayCard(GameHost host, Transform contents, DailyControl daily, int day, Vector2 position)
    {
        string n = day.ToString(CultureInfo.InvariantCulture);
        var card = Card(host, "DayCard" + n, contents, Top, position, DayCardSize, StatFill, 22f).Transform;
        Label(host, "DayTitle" + n + "_Txt", card, Top, new Vector2(0f, 28f), new Vector2(190f, 36f), 28f, TextAlign.Center,
            "DAY " + n, Palette.NeonCyan, outlined: true);
        Icon(host, "DayCoin" + n + "_Img", card, Top, new Vector2(0f, 88f), day == DailyGiftRules.LastDay ? 76f : 60f, UiStyle.CoinIcon());
        // The format groups thousands and still prints a zero: 1500 becomes "1,500" and 0 becomes
        // "0".
        Label(host, "DayCoins" + n + "_Txt", card, Top, new Vector2(0f, 142f), new Vector2(190f, 36f), 30f, TextAlign.Center,
            DailyGiftRules.Coins(day).ToString("#,0", CultureInfo.InvariantCulture), Palette.CoinGold, outlined: true);
        var claim = Button(host, ClaimButtonPrefix + n, card, Top, new Vector2(0f, 190f), new Vector2(160f, 50f), primary: true,
            caption: "CLAIM", fontSize: 26f);
        int claimedDay = day;
        // Passes the day number, not the slot's index in the list.
        claim.OnClick.AddListener(() => daily.PressGetGiftByDay(claimedDay));

        // The cover takes the taps meant for a day that cannot be taken; the taken mark sits on top of it.
        var cover = host.CreateObject(CoverPrefix + n, card);
        cover.AddComponent<UiRect>().Stretch();
        var shade = cover.AddComponent<Panel>();
        shade.Color = Color.FromHex("#050712b0");
        shade.BorderWidth = 0f;
        shade.CornerRadius = 22f;
        var taken = Label(host, TakenPrefix + n, card, Middle, new Vector2(0f, -10f), new Vector2(190f, 44f), 32f, TextAlign.Center,
            "TAKEN", Palette.NeonCyan, outlined: true).GameObject;
        // Only the mark is hidden here. The cover stays active, so a day is blocked until its
        // cover is switched off through the slot.
        taken.SetActive(false);
        return new DailyGiftSlot { Cover = cover, ClaimButton = claim, ClaimedMark = taken };
    }
}
