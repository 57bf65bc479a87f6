/*
 * Creates one canvas with three hidden full-screen panels and can hand them to the hero that will
 * use them. Build with a hero calls the other Build and stores the results in the hero's three
 * panel fields. GameOver and Verdict stack the same pieces, a Screen shade, a Card on it, Label
 * texts and an OkButton, and switch the panel off as their last step. The results card gets its
 * figures from FinalRunNumbers when the panel is switched on, so nothing here reads the run's
 * score.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The end panels a run can close with, hidden until the hero's end shows one.</summary>
public sealed record EndPanels(GameObject GameOver, GameObject WinGame, GameObject LoseGame);

/// <summary>
/// The end panels on their own canvas above the run's interface: the results card of a normal or music run (score and
/// distance in large type, the coins picked up, an OK button) and the win and lose cards of a match.
/// </summary>
public static class EndPanelsBuilder
{
    public const string CanvasName = "EndCanvas";
    public const string GameOverPanelName = "GameOverPanel";
    public const string WinGamePanelName = "WinGamePanel";
    public const string LoseGamePanelName = "LoseGamePanel";

    public const float TitleFontSize = 50f;
    public const float ScoreFontSize = 96f;
    public const float DistanceFontSize = 60f;
    public const float CaptionFontSize = 22f;
    public const float CoinsFontSize = 38f;

    /// <summary>
    /// Anchors are fractions of the parent with y growing downward, so an offset from Top is
    /// positive and one from Bottom is negative to stay inside the card.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>Builds the panels and hands them to <paramref name="hero"/>.</summary>
    public static EndPanels Build(GameHost host, player hero)
    {
        var panels = Build(host);
        hero.GameOverPanel = panels.GameOver;
        hero.WinGamePanel = panels.WinGame;
        hero.LoseGamePanel = panels.LoseGame;
        return panels;
    }

    public static EndPanels Build(GameHost host)
    {
        var canvas = host.CreateObject(CanvasName);
        // The feedback canvas sorts at 5, so 30 keeps these panels over its edge glow and kill
        // labels.
        canvas.AddComponent<Canvas>().SortOrder = 30;
        var root = canvas.Transform;
        return new EndPanels(GameOver(host, root), Verdict(host, root, WinGamePanelName, "YOU WIN!", "Your rival fell first", Palette.CoinGold, "WinOk_Btn"),
            Verdict(host, root, LoseGamePanelName, "YOU LOSE", "Your rival climbs on", Palette.Danger, "LoseOk_Btn"));
    }

    private static GameObject GameOver(GameHost host, Transform root)
    {
        var panel = Screen(host, GameOverPanelName, root);
        var card = Card(host, panel.Transform, new Vector2(440, 600));
        var t = card.Transform;
        Label(host, "GameOverTitle_Txt", t, Top, new Vector2(0, 34), new Vector2(400, 60), TitleFontSize, "GAME OVER").Color = Palette.NeonMagenta;

        // Each number starts where its caption ends: 124 + 28 = 152 for the score, 280 + 28 = 308
        // for the distance and 392 + 28 = 420 for the coins. Moving a caption means moving its
        // number by the same amount.
        Label(host, "ScoreCaption_Txt", t, Top, new Vector2(0, 124), new Vector2(400, 28), CaptionFontSize, "SCORE").Color = Palette.NeonCyan;
        var score = Label(host, "Score_Txt", t, Top, new Vector2(0, 152), new Vector2(420, 110), ScoreFontSize, "0");

        Label(host, "DistanceCaption_Txt", t, Top, new Vector2(0, 280), new Vector2(400, 28), CaptionFontSize, "DISTANCE").Color = Palette.NeonCyan;
        var distance = Label(host, "Distance_Txt", t, Top, new Vector2(0, 308), new Vector2(420, 72), DistanceFontSize, "0 m");

        Label(host, "CoinsCaption_Txt", t, Top, new Vector2(0, 392), new Vector2(400, 28), CaptionFontSize, "COINS").Color = Palette.NeonCyan;
        var coins = Label(host, "Coins_Txt", t, Top, new Vector2(0, 420), new Vector2(400, 50), CoinsFontSize, "0");
        coins.Color = Palette.CoinGold;

        OkButton(host, t, "GameOverOk_Btn");

        // The component sits on the panel that is switched on and off, so its OnEnable runs at
        // each showing and replaces the zeros written above with the final values. A text left
        // unassigned is skipped there and would keep its zero.
        var numbers = panel.AddComponent<FinalRunNumbers>();
        numbers.Score_Txt = score;
        numbers.Distance_Txt = distance;
        numbers.Coins_Txt = coins;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The panel's name prefixes its text objects, giving WinGamePanelTitle_Txt and
    /// LoseGamePanelTitle_Txt, so the two cards' labels stay distinct by name; the button's name is
    /// passed separately.
    /// </summary>
    private static GameObject Verdict(GameHost host, Transform root, string name, string title, string line, Color titleColor, string okName)
    {
        var panel = Screen(host, name, root);
        var card = Card(host, panel.Transform, new Vector2(440, 380));
        var t = card.Transform;
        Label(host, name + "Title_Txt", t, Top, new Vector2(0, 56), new Vector2(400, 80), 68f, title).Color = titleColor;
        Label(host, name + "Line_Txt", t, Top, new Vector2(0, 150), new Vector2(400, 40), 28f, line);
        OkButton(host, t, okName);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A whole-screen shade that also keeps taps off the run behind the card.</summary>
    private static GameObject Screen(GameHost host, string name, Transform root)
    {
        var panel = host.CreateObject(name, root);
        panel.AddComponent<UiRect>().Stretch();
        var shade = panel.AddComponent<Panel>();
        // An alpha of 0.45 leaves the run visible behind the card, and the zero border and corner
        // radius below let the shade fill the screen right into its corners.
        shade.Color = new Color(0.02f, 0.02f, 0.06f, 0.45f);
        shade.BorderWidth = 0f;
        shade.CornerRadius = 0f;
        return panel;
    }

    private static GameObject Card(GameHost host, Transform parent, Vector2 size)
    {
        // All three panels hold a child called "Card", so a search by that name has to start from
        // one panel.
        var card = host.CreateObject("Card", parent);
        card.AddComponent<UiRect>().Place(Middle, new Vector2(0, -20), size);
        var panel = card.AddComponent<Panel>();
        panel.Color = UiStyle.PanelFill;
        panel.BorderColor = UiStyle.PanelBorder;
        panel.BorderWidth = UiStyle.PanelBorderWidth;
        panel.CornerRadius = 28f;
        return card;
    }

    private static void OkButton(GameHost host, Transform card, string name)
    {
        var size = new Vector2(220, 84);
        var button = host.CreateObject(name, card);
        button.AddComponent<UiRect>().Place(Bottom, new Vector2(0, -36), size);
        var face = button.AddComponent<Panel>();
        face.Color = UiStyle.PrimaryButton;
        face.BorderColor = UiStyle.PrimaryOutline;
        face.BorderWidth = UiStyle.ButtonOutlineWidth;
        face.CornerRadius = 22f;
        button.AddComponent<Button>();
        var label = Label(host, name + "Label", button.Transform, Middle, Vector2.Zero, size, 40f, "OK");
        // The caption is as large as the button, so it has to let taps through to the face beneath
        // it.
        label.RaycastTarget = false;
    }

    /// <summary>
    /// Applies the shared text and shadow colours and returns the text, so a caller that wants
    /// another colour sets it on the result.
    /// </summary>
    private static Text Label(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, string value)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = TextAlign.Center;
        text.Color = UiStyle.TextColor;
        text.ShadowColor = UiStyle.ShadowColor;
        return text;
    }
}
