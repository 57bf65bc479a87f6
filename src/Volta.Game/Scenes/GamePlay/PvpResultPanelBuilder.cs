/*
 * Builds two panels from one method, with the win flag choosing the names, title, colours and
 * middle row. Build makes the canvas and calls Panel twice; each panel gets its own
 * WinLoseControl, whose IsWinGame tells it which outcome it stands for. Both come back hidden, so
 * other code has to show the one that fits the match.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Results;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The win and lose panels of a PVP match, hidden until the match is decided; the win panel shows its coin prize.</summary>
public static class PvpResultPanelBuilder
{
    public const string CanvasName = "PvpResultCanvas";
    public const string WinPanelName = "WinGamePanel";
    public const string LosePanelName = "LoseGamePanel";
    public const string OkButtonName = "OkWinLose_Btn";

    private static readonly Vector2 CardSize = new(460f, 440f);

    /// <summary>Builds both panels (inactive) under one canvas.</summary>
    public static (GameObject Win, GameObject Lose) Build(GameHost host)
    {
        var canvas = host.CreateObject(CanvasName);
        // Shares the run results' order of 30, which puts it over the run's interface at 10.
        canvas.AddComponent<Canvas>().SortOrder = ResultsPanelBuilder.SortOrder;
        return (Panel(host, canvas.Transform, win: true), Panel(host, canvas.Transform, win: false));
    }

    private static GameObject Panel(GameHost host, Transform canvas, bool win)
    {
        var panel = Backdrop(host, win ? WinPanelName : LosePanelName, canvas);
        var control = panel.AddComponent<WinLoseControl>();
        control.IsWinGame = win;
        var card = Card(host, panel.Name + "Card", panel.Transform, Middle, Vector2.Zero, CardSize).Transform;

        // Card and title names start with the panel's own name, as in WinGamePanelTitle_Txt; the
        // OK button has the same name in both panels, so look it up under its panel.
        Label(host, panel.Name + "Title_Txt", card, Top, new Vector2(0f, 76f), new Vector2(420f, 80f), 64f, TextAlign.Center,
            win ? "YOU WIN!" : "YOU LOSE", win ? Palette.CoinGold : Palette.Danger, outlined: true);
        if (win)
        {
            Icon(host, "WinCoin_Img", card, Top, new Vector2(-90f, 196f), 64f, UiStyle.CoinIcon());
            // The amount comes from WinLoseControl.WinCoins, so the panel keeps no second copy of
            // it.
            Label(host, "WinCoins_Txt", card, Top, new Vector2(40f, 196f), new Vector2(160f, 72f), 60f, TextAlign.Left,
                "+" + WinLoseControl.WinCoins, Palette.CoinGold, outlined: true);
        }
        else
        {
            Label(host, "LoseHint_Txt", card, Top, new Vector2(0f, 196f), new Vector2(400f, 40f), 28f, TextAlign.Center,
                "Your rival outlasted you", Palette.PanelBorder);
        }

        var ok = PanelWidgets.Button(host, OkButtonName, card, Top, new Vector2(0f, 340f), new Vector2(240f, 92f), primary: true,
            caption: "OK", fontSize: 44f);
        ok.OnClick.AddListener(control.PressOkWinLose);
        var focus = panel.AddComponent<FocusScope>();
        // OK is the panel's one button, so it serves as both the main and the back choice.
        focus.Main = ok;
        focus.Back = ok;

        panel.SetActive(false);
        return panel;
    }
}
