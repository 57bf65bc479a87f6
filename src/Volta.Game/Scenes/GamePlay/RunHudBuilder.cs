/*
 * Creates the run canvas, fills it and returns the parts in a RunHud for other code to wire up; no
 * click handler is attached here. Build goes through the panels, then the rush buttons, then the
 * revive panel and its offers, and the button helpers return each skill button with the fill of
 * its countdown bar. Score and distance get a display component on their own label, while the
 * coin, gem and bonus texts are only handed over. What is hidden here stays hidden until other
 * code activates it.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Scenes.Art.RunButtons;
using static Volta.Game.Scenes.Art.RunButtons.HudWidgets;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The run's interface at 540 × 960: score and distance at the top left, coins and gems at the top right, the pause
/// button between them, the run-bonus panel in the middle at the start, the two rush buttons in the bottom corners and
/// the offer buttons of the last heart (all hidden until offered). Every skill button has its countdown bar.
/// </summary>
public static class RunHudBuilder
{
    public const string ScorePanelName = "ScorePanel";
    public const string DistancePanelName = "DistancePanel";
    public const string CoinPanelName = "CoinPanel";
    public const string CenterPanelName = "CenterPerScoreCoinPanel";
    public const string UiCameraName = "UiCamera";

    /// <summary>
    /// Anchors run from (0, 0) at the top left to (1, 1) at the bottom right, so y grows downwards:
    /// a positive y moves a top-anchored element down, and a negative y lifts a bottom-anchored
    /// one.
    /// </summary>
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>
    /// CountdownBar is given this width too, so a change here resizes button and bar together; the
    /// icon and caption offsets inside RushButton are fixed and have to be adjusted by hand.
    /// </summary>
    public static readonly Vector2 RushButtonSize = new(196f, 92f);
    public static readonly Vector2 OfferButtonSize = new(184f, 96f);

    public static RunHud Build(GameHost host)
    {
        var uiCamera = BuildUiCamera(host);
        var canvas = host.CreateObject("RunCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var root = canvas.Transform;

        var scorePanel = Panel(host, ScorePanelName, root, TopLeft, new Vector2(16, 16), new Vector2(214, 92));
        // Label returns the Text it makes, so the colour can be set on the result; labels without
        // this step keep the colour the helper gives them.
        Label(host, "ScoreCaption_Txt", scorePanel.Transform, TopLeft, new Vector2(16, 8), new Vector2(180, 22),
            UiStyle.SmallFontSize, TextAlign.Left, "SCORE").Color = Palette.NeonCyan;
        var score = Label(host, "Score_Txt", scorePanel.Transform, TopLeft, new Vector2(16, 28), new Vector2(190, 60),
            UiStyle.ScoreFontSize, TextAlign.Left, "0");
        var scoreDisplay = score.GameObject.AddComponent<ScoreDisplay>();
        scoreDisplay.Label = score;

        var distancePanel = Panel(host, DistancePanelName, root, TopLeft, new Vector2(16, 116), new Vector2(214, 54));
        var distance = Label(host, "Distance_Txt", distancePanel.Transform, TopLeft, new Vector2(16, 4), new Vector2(190, 46),
            UiStyle.DistanceFontSize, TextAlign.Left, "0 m");
        var distanceDisplay = distance.GameObject.AddComponent<DistanceCounter>();
        distanceDisplay.Label = distance;

        var coinPanel = Panel(host, CoinPanelName, root, TopRight, new Vector2(-16, 16), new Vector2(150, 54));
        Icon(host, "CoinIcon_Img", coinPanel.Transform, Left, new Vector2(10, 0), UiStyle.IconSize, UiStyle.CoinIcon());
        // The name is taken from Hero, so the label and the hero's class share one constant;
        // rename it there.
        var coins = Label(host, Hero.CoinTxtName, coinPanel.Transform, TopLeft, new Vector2(54, 4), new Vector2(90, 46),
            UiStyle.CoinFontSize, TextAlign.Left, "0");

        var gemPanel = Panel(host, "GemPanel", root, TopRight, new Vector2(-16, 78), new Vector2(150, 54));
        Icon(host, "GemIcon_Img", gemPanel.Transform, Left, new Vector2(10, 0), UiStyle.IconSize, UiStyle.GemIcon());
        var gems = Label(host, "Gem_Txt", gemPanel.Transform, TopLeft, new Vector2(54, 4), new Vector2(90, 46),
            UiStyle.CoinFontSize, TextAlign.Left, "0");

        var pause = Button(host, "Pause_Btn", root, Top, new Vector2(0, 22), new Vector2(64, 64), secondary: true);
        Icon(host, "Pause_BtnIcon", pause.Transform, Middle, Vector2.Zero, 44f, RunButtonIcons.Pause());

        // Left active, unlike the rush and offer buttons, because it belongs to the start of the
        // run.
        var (centerPanel, perScore, perCoin) = BonusPanel(host, root);

        // The two rush buttons mirror each other: 18 and -18 bring them in from the side edges,
        // and -26 lifts both off the bottom.
        var (skill1, hpSkill1) = RushButton(host, "Skill1_Btn", "HpSkill1_Img", root, BottomLeft, new Vector2(18, -26), "500 m");
        var (skill2, hpSkill2) = RushButton(host, "Skill2_Btn", "HpSkill2_Img", root, BottomRight, new Vector2(-18, -26), "1000 m");
        skill1.SetActive(false);
        skill2.SetActive(false);

        // Made before the offer buttons under the same root, so they come after it and stand in
        // front. Creating it later would put the panel over them, where it would take their taps.
        var revivePanel = Panel(host, "RevivePanel", root, Middle, new Vector2(0, -10), new Vector2(420, 400));
        // The panel sits behind the offer's buttons and takes the taps around them, so none of them leaps.
        revivePanel.GetComponent<Panel>()!.RaycastTarget = true;
        Label(host, "ReviveTitle_Txt", revivePanel.Transform, Top, new Vector2(0, 62), new Vector2(380, 48),
            UiStyle.DistanceFontSize, TextAlign.Center, "CONTINUE?");
        // The ad and skip buttons are children of the panel, so hiding the panel hides them as
        // well.
        var reviveAd = Button(host, "ReviveAd_Btn", revivePanel.Transform, Top, new Vector2(0, 230), new Vector2(360, 80), secondary: false);
        Icon(host, "ReviveAd_BtnIcon", reviveAd.Transform, Left, new Vector2(12, 0), 52f, ResultIcons.Video());
        Caption(host, "ReviveAd_BtnLabel", reviveAd.Transform, TopLeft, new Vector2(76, 20), new Vector2(270, 40),
            28f, TextAlign.Center, "REVIVE FREE");
        // Skipping sits in a corner, away from where a player taps to leap.
        var skip = Button(host, "Skip_Btn", revivePanel.Transform, TopRight, new Vector2(-14, 14), new Vector2(104, 44), secondary: true);
        Caption(host, "Skip_BtnLabel", skip.Transform, TopLeft, new Vector2(4, 6), new Vector2(96, 32),
            UiStyle.SmallFontSize, TextAlign.Center, "SKIP");
        revivePanel.SetActive(false);
        // REVIVE and the 500 m rush are children of the canvas, not of the panel. Showing or
        // hiding the panel leaves them as they are, so each must be switched on its own. At 184
        // wide and 100 either side of the middle, they have a gap of 16 between them.
        var (revive, hpRevive) = OfferButton(host, "SkillRevive_Btn", "HpSkillRevive_Img", root, new Vector2(-100, -60),
            "REVIVE", UiStyle.HeartIcon(), secondary: false);
        var (dieRush, hpDieRush) = OfferButton(host, "SkillDieRush500m_Btn", "HpSkillDieRush500m_Img", root, new Vector2(100, -60),
            "500 m", RunButtonIcons.Rocket(), secondary: true);
        revive.SetActive(false);
        dieRush.SetActive(false);

        // Take care with the order: six Text arguments are followed by six GameObject arguments,
        // so two swapped ones still compile and wire the wrong part. dieRush comes before revive,
        // although they are built the other way round.
        return new RunHud(canvas, score, distance, coins, gems, perScore, perCoin, skill1, skill2, pause, dieRush, revive, revivePanel)
        {
            ReviveAd = reviveAd,
            Skip = skip,
            HpSkill1 = hpSkill1,
            HpSkill2 = hpSkill2,
            HpSkillDieRush500m = hpDieRush,
            HpSkillRevive = hpRevive,
            CenterPerScoreCoinPanel = centerPanel,
            UiCamera = uiCamera,
        };
    }

    /// <summary>
    /// The interface is drawn over the world by the canvas itself; this camera stands for it in the draw order and
    /// sees no layer, so it draws nothing of the world.
    /// </summary>
    private static Camera BuildUiCamera(GameHost host)
    {
        var camera = host.CreateObject(UiCameraName).AddComponent<Camera>();
        camera.Depth = 1f;
        // Clearing here would wipe what cameras earlier in the order have drawn.
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.CullingMask = 0;
        return camera;
    }

    /// <summary>The hero's score and coin bonus, shown in the middle when the run starts.</summary>
    private static (GameObject Panel, Text PerScore, Text PerCoin) BonusPanel(GameHost host, Transform root)
    {
        var panel = Panel(host, CenterPanelName, root, Middle, new Vector2(0, -200), new Vector2(320, 150));
        Label(host, "BonusTitle_Txt", panel.Transform, Top, new Vector2(0, 12), new Vector2(280, 26),
            UiStyle.SmallFontSize, TextAlign.Center, "RUN BONUS").Color = Palette.NeonCyan;
        Icon(host, "BonusScoreIcon_Img", panel.Transform, TopLeft, new Vector2(40, 46), 40f, RunButtonIcons.Star());
        // Both bonus texts start empty; the caller gets them as RunHud.PerScore and RunHud.PerCoin
        // to fill in.
        var perScore = Label(host, "PerScore_Txt", panel.Transform, TopLeft, new Vector2(92, 44), new Vector2(216, 44),
            30f, TextAlign.Left, "");
        Icon(host, "BonusCoinIcon_Img", panel.Transform, TopLeft, new Vector2(40, 96), 40f, UiStyle.CoinIcon());
        var perCoin = Label(host, "PerCoin_Txt", panel.Transform, TopLeft, new Vector2(92, 94), new Vector2(216, 44),
            30f, TextAlign.Left, "");
        perCoin.Color = Palette.CoinGold;
        return (panel, perScore, perCoin);
    }

    /// <summary>A run-start rush: rocket icon, "RUSH" over the distance, and the countdown bar.</summary>
    private static (GameObject Button, Image Fill) RushButton(GameHost host, string name, string fillName, Transform root,
        Vector2 anchor, Vector2 position, string distance)
    {
        var size = RushButtonSize;
        var button = Button(host, name, root, anchor, position, size, secondary: false);
        // Child names grow from the button's name, so Skill1_Btn yields Skill1_BtnIcon,
        // Skill1_BtnCaption and Skill1_BtnLabel, and the two buttons do not clash.
        Icon(host, name + "Icon", button.Transform, Left, new Vector2(8, -6), 60f, RunButtonIcons.Rocket());
        Caption(host, name + "Caption", button.Transform, TopLeft, new Vector2(72, 10), new Vector2(116, 24),
            UiStyle.SmallFontSize, TextAlign.Center, "RUSH");
        Caption(host, name + "Label", button.Transform, TopLeft, new Vector2(70, 32), new Vector2(120, 36),
            30f, TextAlign.Center, distance);
        // The fill is returned beside the button, so the countdown can be driven without searching
        // the button's children.
        return (button, CountdownBar(host, fillName, button.Transform, size.X));
    }

    /// <summary>An offer of the last heart: icon, caption and the countdown bar.</summary>
    private static (GameObject Button, Image Fill) OfferButton(GameHost host, string name, string fillName, Transform root,
        Vector2 position, string caption, Texture2D icon, bool secondary)
    {
        var size = OfferButtonSize;
        var button = Button(host, name, root, Middle, position, size, secondary);
        Icon(host, name + "Icon", button.Transform, Left, new Vector2(8, -6), 58f, icon);
        Caption(host, name + "Label", button.Transform, TopLeft, new Vector2(68, 22), new Vector2(110, 40),
            28f, TextAlign.Center, caption);
        // The bar takes the button's width of 184; its fill ends up in RunHud as HpSkillRevive or
        // HpSkillDieRush500m.
        return (button, CountdownBar(host, fillName, button.Transform, size.X));
    }
}
