/*
 * Lays out the results card from top to bottom and connects it to a GameOverControl on the panel.
 * The value labels start with placeholders such as "0" and "0 m"; each is stored in a field of the
 * control, which is how the real numbers can reach the screen. The two buttons call the control's
 * PressX2Coin and PressOk. The panel is returned hidden, so nothing is seen until other code
 * activates it.
 */
using Volta.Game.Progress.Results;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The results of a run, hidden until the run is over: the score large, the best score and the distance side by side,
/// the coins with their bonus and total, and the double-coins and OK buttons.
/// </summary>
public static class ResultsPanelBuilder
{
    public const string CanvasName = "ResultsCanvas";
    public const string PanelName = "GameOverPanel";
    public const string OkButtonName = "Ok_Btn";
    public const string DoubleButtonName = "x2Coin_Btn";
    /// <summary>
    /// Higher than the run interface's 10, so the results cover it. PvpResultPanelBuilder uses this
    /// constant too, so a change moves both.
    /// </summary>
    public const int SortOrder = 30;

    private static readonly Vector2 CardSize = new(480f, 720f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>Builds the panel (inactive) with its <see cref="GameOverControl"/>; showing it pays the run.</summary>
    public static GameObject Build(GameHost host)
    {
        var canvas = host.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;

        var panel = Backdrop(host, PanelName, canvas.Transform);
        var control = panel.AddComponent<GameOverControl>();
        var card = Card(host, "ResultsCard", panel.Transform, Middle, new Vector2(0f, 10f), CardSize).Transform;

        Label(host, "ResultsTitle_Txt", card, Top, new Vector2(0f, 58f), new Vector2(420f, 56f), 46f, TextAlign.Center,
            "RUN OVER", Palette.NeonCyan, outlined: true);
        Label(host, "ScoreCaption_Txt", card, Top, new Vector2(0f, 112f), new Vector2(300f, 28f), CaptionFontSize, TextAlign.Center,
            "SCORE", Palette.PanelBorder);
        // The label is created and handed to the control in one step; a value label not handed
        // over would keep its placeholder.
        control.ScoreText = Label(host, "ResultsScore_Txt", card, Top, new Vector2(0f, 172f), new Vector2(440f, 104f), 100f,
            TextAlign.Center, "0", outlined: true);

        // Offsets of 112 either side of the middle and widths of 208 leave a gap of 16 between
        // this box and the distance box; together they span 432, the width of the coins box below.
        var best = Card(host, "BestBox", card, Top, new Vector2(-112f, 290f), new Vector2(208f, 104f), StatFill, 20f).Transform;
        Icon(host, "BestStar_Img", best, Top, new Vector2(-42f, 26f), 30f, ResultIcons.Star());
        Label(host, "BestCaption_Txt", best, Top, new Vector2(14f, 26f), new Vector2(120f, 26f), 22f, TextAlign.Center,
            "BEST", Palette.CoinGold);
        control.BestScoreText = Label(host, "BestScore_Txt", best, Top, new Vector2(0f, 68f), new Vector2(190f, 50f), 42f,
            TextAlign.Center, "0", outlined: true);

        var distance = Card(host, "DistanceBox", card, Top, new Vector2(112f, 290f), new Vector2(208f, 104f), StatFill, 20f).Transform;
        Label(host, "DistanceCaption_Txt", distance, Top, new Vector2(0f, 26f), new Vector2(180f, 26f), 22f, TextAlign.Center,
            "DISTANCE", Palette.NeonCyan);
        control.DistanceText = Label(host, "ResultsDistance_Txt", distance, Top, new Vector2(0f, 68f), new Vector2(190f, 50f), 42f,
            TextAlign.Center, "0 m", outlined: true);

        // Laid out as a sum: coins at 36, the bonus at 80, a rule at 112 and the total at 154.
        // Nothing is added up here; the control gets three separate texts.
        var coins = Card(host, "CoinsBox", card, Top, new Vector2(0f, 464f), new Vector2(432f, 200f), StatFill, 20f).Transform;
        Icon(host, "RunCoin_Img", coins, TopLeft, new Vector2(44f, 36f), 38f, UiStyle.CoinIcon());
        Caption(host, coins, "CoinsCaption_Txt", 36f, "COINS");
        // Values are right-aligned at the same offset in each row, so their last digits line up.
        // The height follows the font: size 36 gives 48, and the total's 60 gives 72.
        control.CoinsText = RowValue(host, coins, "Coins_Txt", 36f, 36f, UiStyle.TextColor);

        Label(host, "BonusPlus_Txt", coins, TopLeft, new Vector2(44f, 80f), new Vector2(40f, 40f), 36f, TextAlign.Center,
            "+", Palette.NeonMagenta, outlined: true);
        Caption(host, coins, "BonusCaption_Txt", 80f, "HERO BONUS");
        control.BonusText = RowValue(host, coins, "Bonus_Txt", 80f, 36f, Palette.NeonMagenta);

        var rule = host.CreateObject("CoinsRule_Img", coins);
        // At 392 wide in a 432 wide box, the rule leaves 20 free at each side.
        rule.AddComponent<UiRect>().Place(Top, new Vector2(0f, 112f), new Vector2(392f, 3f), Middle);
        var line = rule.AddComponent<Image>();
        line.Color = Palette.PanelBorder.WithAlpha(0.45f);
        line.RaycastTarget = false;

        Icon(host, "TotalCoin_Img", coins, TopLeft, new Vector2(44f, 154f), 52f, UiStyle.CoinIcon());
        Label(host, "TotalCaption_Txt", coins, TopLeft, new Vector2(184f, 154f), new Vector2(200f, 40f), 30f, TextAlign.Left,
            "TOTAL", Palette.CoinGold, outlined: true);
        control.TotalCoinsText = RowValue(host, coins, "TotalCoins_Txt", 154f, 60f, Palette.CoinGold);

        // Whether the offer can be taken is settled here once, at build time, from the session's
        // Ads; this builder does not look again if that changes later.
        var doubling = PanelWidgets.Button(host, DoubleButtonName, card, Top, new Vector2(-112f, 640f), new Vector2(208f, 88f),
            primary: false, caption: "x2", mark: ResultIcons.Video(), fontSize: 40f);
        doubling.OnClick.AddListener(control.PressX2Coin);
        // Without an advertising service no video can be shown: the offer stays in view but cannot be taken.
        doubling.Interactable = host.Session().Ads is not null;
        control.DoubleCoinsButton = doubling.GameObject;

        var ok = PanelWidgets.Button(host, OkButtonName, card, Top, new Vector2(112f, 640f), new Vector2(208f, 88f),
            primary: true, caption: "OK", fontSize: 42f);
        ok.OnClick.AddListener(control.PressOk);
        var focus = panel.AddComponent<FocusScope>();
        // Both choices point to OK and not to the x2 button, which may be disabled.
        focus.Main = ok;
        focus.Back = ok;

        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Uses the same x of 184 and width of 200 as the TOTAL label, so the three captions start at
    /// one left edge although their font sizes differ.
    /// </summary>
    private static void Caption(GameHost host, Transform box, string name, float y, string caption) =>
        Label(host, name, box, TopLeft, new Vector2(184f, y), new Vector2(200f, 34f), 24f, TextAlign.Left, caption, Palette.PanelBorder);

    /// <summary>A number at the right end of a coin row.</summary>
    private static Text RowValue(GameHost host, Transform box, string name, float y, float fontSize, Color color) =>
        Label(host, name, box, TopRight, new Vector2(-124f, y), new Vector2(200f, fontSize + 12f), fontSize, TextAlign.Right,
            "0", color, outlined: true);
}
