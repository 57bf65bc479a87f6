using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The run's interface at 540 × 960: score and distance at the top left, coins and gems at the top right, the pause
/// button between them, the bonus labels under the score, and the skill and offer buttons (hidden until offered).
/// </summary>
public static class RunHudBuilder
{
    public const string ScorePanelName = "ScorePanel";
    public const string DistancePanelName = "DistancePanel";
    public const string CoinPanelName = "CoinPanel";

    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static RunHud Build(GameHost host)
    {
        var canvas = host.CreateObject("RunCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var root = canvas.Transform;

        var scorePanel = MakePanel(host, ScorePanelName, root, TopLeft, new Vector2(16, 16), new Vector2(214, 92));
        Label(host, "ScoreCaption_Txt", scorePanel.Transform, TopLeft, new Vector2(16, 8), new Vector2(180, 22),
            UiStyle.SmallFontSize, TextAlign.Left, "SCORE").Color = Palette.NeonCyan;
        var score = Label(host, "Score_Txt", scorePanel.Transform, TopLeft, new Vector2(16, 28), new Vector2(190, 60),
            UiStyle.ScoreFontSize, TextAlign.Left, "0");
        var scoreDisplay = score.GameObject.AddComponent<ScoreDisplay>();
        scoreDisplay.myText = score;

        var distancePanel = MakePanel(host, DistancePanelName, root, TopLeft, new Vector2(16, 116), new Vector2(214, 54));
        var distance = Label(host, "Distance_Txt", distancePanel.Transform, TopLeft, new Vector2(16, 4), new Vector2(190, 46),
            UiStyle.DistanceFontSize, TextAlign.Left, "0 m");
        var distanceDisplay = distance.GameObject.AddComponent<distanceDisplayer>();
        distanceDisplay.myText = distance;

        var perScore = Label(host, "PerScore_Txt", distancePanel.Transform, TopLeft, new Vector2(4, 60), new Vector2(210, 26),
            UiStyle.BonusFontSize, TextAlign.Left, "");
        perScore.Color = Palette.CoinGold;
        var perCoin = Label(host, "PerCoin_Txt", distancePanel.Transform, TopLeft, new Vector2(4, 86), new Vector2(210, 26),
            UiStyle.BonusFontSize, TextAlign.Left, "");
        perCoin.Color = Palette.CoinGold;

        var coinPanel = MakePanel(host, CoinPanelName, root, TopRight, new Vector2(-16, 16), new Vector2(150, 54));
        Icon(host, "CoinIcon_Img", coinPanel.Transform, UiStyle.CoinIcon());
        var coins = Label(host, player.CoinTxtName, coinPanel.Transform, TopLeft, new Vector2(54, 4), new Vector2(90, 46),
            UiStyle.CoinFontSize, TextAlign.Left, "0");
        coins.GameObject.AddComponent<CoinController>();

        var gemPanel = MakePanel(host, "GemPanel", root, TopRight, new Vector2(-16, 78), new Vector2(150, 54));
        Icon(host, "GemIcon_Img", gemPanel.Transform, UiStyle.GemIcon());
        var gems = Label(host, "Gem_Txt", gemPanel.Transform, TopLeft, new Vector2(54, 4), new Vector2(90, 46),
            UiStyle.CoinFontSize, TextAlign.Left, "0");

        var pause = MakeButton(host, "Pause_Btn", root, Top, new Vector2(0, 22), new Vector2(64, 64), "II", secondary: true);

        var skill1 = MakeButton(host, "Skill1_Btn", root, BottomLeft, new Vector2(20, -24), new Vector2(150, 72), "500 m", secondary: false);
        var skill2 = MakeButton(host, "Skill2_Btn", root, BottomRight, new Vector2(-20, -24), new Vector2(150, 72), "1000 m", secondary: false);
        skill1.SetActive(false);
        skill2.SetActive(false);

        var revivePanel = MakePanel(host, "RevivePanel", root, Middle, new Vector2(0, -40), new Vector2(420, 300));
        Label(host, "ReviveTitle_Txt", revivePanel.Transform, Top, new Vector2(0, 24), new Vector2(380, 48),
            UiStyle.DistanceFontSize, TextAlign.Center, "CONTINUE?");
        revivePanel.SetActive(false);
        var revive = MakeButton(host, "SkillRevive_Btn", root, Middle, new Vector2(-100, 30), new Vector2(170, 80), "REVIVE", secondary: false);
        var dieRush = MakeButton(host, "SkillDieRush500m_Btn", root, Middle, new Vector2(100, 30), new Vector2(170, 80), "RUSH 500 m", secondary: true);
        revive.SetActive(false);
        dieRush.SetActive(false);

        return new RunHud(canvas, score, distance, coins, gems, perScore, perCoin, skill1, skill2, pause, dieRush, revive, revivePanel);
    }

    private static GameObject MakePanel(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        var panel = obj.AddComponent<Panel>();
        panel.Color = UiStyle.PanelFill;
        panel.BorderColor = UiStyle.PanelBorder;
        panel.BorderWidth = UiStyle.PanelBorderWidth;
        panel.CornerRadius = UiStyle.PanelCornerRadius;
        // Taps on the labels must reach the game.
        panel.RaycastTarget = false;
        return obj;
    }

    private static Text Label(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAlign align, string value)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size, anchor);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        text.Color = UiStyle.TextColor;
        text.ShadowColor = UiStyle.ShadowColor;
        return text;
    }

    private static void Icon(GameHost host, string name, Transform parent, Texture2D picture)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(UiStyle.IconSize, UiStyle.IconSize), new Vector2(0f, 0.5f));
        var image = obj.AddComponent<Image>();
        image.Texture = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    private static GameObject MakeButton(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, bool secondary)
    {
        var obj = host.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        var face = obj.AddComponent<Panel>();
        face.Color = secondary ? UiStyle.SecondaryButton : UiStyle.PrimaryButton;
        face.BorderColor = secondary ? UiStyle.SecondaryOutline : UiStyle.PrimaryOutline;
        face.BorderWidth = UiStyle.ButtonOutlineWidth;
        face.CornerRadius = UiStyle.PanelCornerRadius;
        obj.AddComponent<Button>();
        var label = Label(host, name + "Label", obj.Transform, Middle, Vector2.Zero, size, UiStyle.BonusFontSize, TextAlign.Center, caption);
        label.RaycastTarget = false;
        return obj;
    }
}
