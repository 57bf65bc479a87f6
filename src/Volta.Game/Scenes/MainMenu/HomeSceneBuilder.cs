/*
 * Assembles the home screen and connects it to HomeMenuControl, which carries out the presses.
 * Scenery and the control come first, then the canvas with its buttons, and then the help panel,
 * which is built hidden and handed to the control to be shown later. Build order matters in
 * places: listeners need the control, the focus scope needs the start and exit buttons, and the
 * back key needs the finished help panel. The more-games address can be replaced from the service
 * settings.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Scenes.Menus;
using Volta.Game.Services;
using Volta.Game.Services.Promotion;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.MainMenu;

/// <summary>The home screen: the title, start, help, more games and exit, and the help panel.</summary>
public sealed class HomeSceneBuilder : ISceneBuilder
{
    public const string StartButtonName = "Start_Btn";
    public const string HelpButtonName = "Help_Btn";
    public const string MoreGamesButtonName = "MoreGame_Btn";
    public const string ExitButtonName = "Exit_Btn";
    public const string ClassicButtonName = "Classic_Btn";
    /// <summary>
    /// Build also finds the panel by this name when it registers it with the back key.
    /// </summary>
    public const string TutorialPanelName = "TutorialPanel";
    public const string CloseButtonName = "Close_Btn";
    public const string TapToContinueName = "TapToContinue_Txt";

    public string Name => SceneNames.MainMenu;

    public void Build(GameHost host)
    {
        MenuScenery.Build(host);
        var figures = HeroStand.Build(host, new Vector3(0f, -6.6f, -30f));
        // Only the first figure is switched on here; the null check lets the screen build without
        // it.
        figures[0]?.SetActive(true);

        var control = host.CreateObject("HomeMenuControl").AddComponent<HomeMenuControl>();
        host.CreateObject(Attract.HomeIdleWatch.ObjectName).AddComponent<Attract.HomeIdleWatch>();
        host.CreateObject("LoadCheckGiftDaily").AddComponent<Volta.Game.Progress.Daily.LoadCheckGiftDaily>();
        control.ClickAudio = MenuScenery.ClickSound(host);
        control.BackgroundMusicAudio = MenuScenery.Music(host);

        var canvas = host.CreateObject("HomeCanvas");
        canvas.AddComponent<Canvas>();
        var c = canvas.Transform;
        TitleArt.Build(host, c, 70f);

        var start = Button(host, StartButtonName, c, Top, new Vector2(0f, 770f), new Vector2(320f, 100f), primary: true,
            caption: "START", mark: ResultIcons.Play(), fontSize: 48f);
        start.OnClick.AddListener(control.PressStart);
        start.GameObject.AddComponent<PanelIntro>();
        Button(host, HelpButtonName, c, Top, new Vector2(-170f, 890f), new Vector2(150f, 72f), primary: false, caption: "HELP", fontSize: 28f)
            .OnClick.AddListener(control.PressHelp);
        Button(host, MoreGamesButtonName, c, Top, new Vector2(0f, 890f), new Vector2(170f, 72f), primary: false, caption: "MORE GAMES", fontSize: 24f)
            .OnClick.AddListener(control.PressMoreGame);
        // Kept in a variable, unlike its neighbours, because the focus scope below uses it as the
        // back action.
        var exit = Button(host, ExitButtonName, c, Top, new Vector2(170f, 890f), new Vector2(150f, 72f), primary: false, caption: "EXIT", fontSize: 28f);
        exit.OnClick.AddListener(control.PressExitGame);
        // The older 3D menus with the online high scores and the wall run.
        Button(host, ClassicButtonName, c, Top, new Vector2(0f, 686f), new Vector2(240f, 62f), primary: false, caption: "CLASSIC", fontSize: 26f)
            .OnClick.AddListener(control.PressClassic);

        var focus = canvas.AddComponent<FocusScope>();
        focus.Main = start;
        focus.Back = exit;

        // Must run before the lookup by TutorialPanelName below, which would otherwise find no
        // panel to give the back key.
        BuildHelpPanel(host, c, control);
        // Replaces the control's default address only when the settings hold a non-empty link;
        // with no ServiceContext, or a null or empty link, DefaultMoreGamesUrl stays.
        if (host.Services.Find<ServiceContext>()?.Settings.MoreGamesLink is { Length: > 0 } moreGames) control.Url = moreGames;
        var backKey = control.GameObject.AddComponent<HomeBackKey>();
        // The panel is already inactive at this point, so the lookup has to include inactive
        // objects.
        backKey.Panels.Add(host.FindIncludingInactive(TutorialPanelName)!);
        CrossPromotionBuilder.Build(host);
    }

    private static void BuildHelpPanel(GameHost host, Transform canvas, HomeMenuControl control)
    {
        var panel = Backdrop(host, TutorialPanelName, canvas);
        // The whole backdrop acts as the button for continuing, so a tap need not land on the
        // text.
        var tapAnywhere = panel.AddComponent<Button>();
        // A scale of 1 keeps the full-screen panel from changing size while it is held.
        tapAnywhere.PressedScale = 1f;
        tapAnywhere.OnClick.AddListener(control.PressTouchToContinue);
        var card = Card(host, "HelpCard", panel.Transform, Middle, Vector2.Zero, new Vector2(470f, 560f));
        card.AddComponent<PanelIntro>();
        var k = card.Transform;
        Label(host, "HelpTitle_Txt", k, Top, new Vector2(0f, 56f), new Vector2(420f, 56f), 44f, TextAlign.Center, "HOW TO PLAY",
            Palette.NeonCyan, outlined: true);
        string[] lines =
        [
            "Tap to leap to the other wall.",
            "Enemies you meet mid-leap are beaten.",
            "Enemies that reach you on the wall cost a heart.",
            "Three kills of one kind in a row",
            "turn you into that enemy for a while.",
            "Coins upgrade your heroes.",
        ];
        // Rows are 48 apart and 40 high, leaving 8 between them; the six lines sit at 130 to 370,
        // above the text and button at 490.
        for (int i = 0; i < lines.Length; i++)
            Label(host, "HelpLine" + i + "_Txt", k, Top, new Vector2(0f, 130f + i * 48f), new Vector2(430f, 40f), 23f, TextAlign.Center, lines[i]);
        // Shares its position with the close button made next, so just one of the two should be
        // visible at a time; PressHelp hides this one and shows the other.
        control.TapToContinueText = Label(host, TapToContinueName, k, Top, new Vector2(0f, 490f), new Vector2(420f, 40f), 28f,
            TextAlign.Center, "TAP TO CONTINUE", Palette.CoinGold, outlined: true).GameObject;
        var close = Button(host, CloseButtonName, k, Top, new Vector2(0f, 490f), new Vector2(200f, 70f), primary: true, caption: "CLOSE", fontSize: 30f);
        close.OnClick.AddListener(control.PressCloseTutorialPanel);
        // The control gets the button's object, not the button, because PressHelp switches the
        // object on.
        control.CloseButton = close.GameObject;
        control.TutorialPanel = panel;
        var focus = panel.AddComponent<FocusScope>();
        // Close is both the main and the back choice, so either one shuts the panel without
        // leaving for the hub.
        focus.Main = close;
        focus.Back = close;
        // Hidden at first, so the panel's initial state is the tap-to-continue one until PressHelp
        // turns the button on.
        close.GameObject.SetActive(false);
        // Hidden after everything is attached; PressHelp activates it through
        // control.TutorialPanel.
        panel.SetActive(false);
    }
}
