/*
 * Builds the pause overlay as one object tree and wires it to a PauseControl, which does the work
 * once the run is going. The control sits on the canvas, and the dim layer under it holds the
 * countdown and the menu card as siblings, so either can be shown without the other. Build hands
 * the control its sounds, pictures, panels and text, and the menu's buttons call straight back
 * into its Press methods. Nothing here runs per frame.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Results;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// The pause overlay of a run, hidden until the run is paused: a dim layer with the resume countdown in large figures,
/// and on it the menu with the music and sound switches, resume, retry and home.
/// </summary>
public static class PausePanelBuilder
{
    public const string CanvasName = "PauseCanvas";
    public const string PausePanelName = "PausePanel";
    public const string PauseChildPanelName = "PauseChildPanel";
    public const string CountdownTextName = "NumberCountDownTime_Txt";
    public const string ResumeButtonName = "Resume_Btn";
    public const string RetryButtonName = "Retry_Btn";
    public const string HomeButtonName = "Home_Btn";
    public const string MusicButtonName = "Music_Btn";
    public const string SoundButtonName = "Sound_Btn";
    public const int SortOrder = 20;
    public const float CountdownFontSize = 240f;

    private static readonly Vector2 MenuSize = new(440f, 600f);

    /// <summary>Builds the overlay; its <see cref="PauseControl"/> stays active so it can pause the run when the window loses the focus.</summary>
    public static PauseControl Build(GameHost host, Hero hero)
    {
        var canvas = host.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var control = canvas.AddComponent<PauseControl>();
        // These references are read once, here, so the hero's audio must be set before Build is
        // called.
        control.ClickAudio = hero.ClickAudio;
        control.BackgroundMusicAudio = hero.BackgroundMusicAudio;
        // In both lists index 0 is the off picture and index 1 the on picture; keep the two in the
        // same order.
        control.ListImageStatusMusic.AddRange(new[] { ResultIcons.MusicOff(), ResultIcons.MusicOn() });
        control.ListImageStatusSound.AddRange(new[] { ResultIcons.SoundOff(), ResultIcons.SoundOn() });

        var pausePanel = Backdrop(host, PausePanelName, canvas.Transform);
        control.PausePanel = pausePanel;
        var countdown = Label(host, CountdownTextName, pausePanel.Transform, Middle, new Vector2(0f, -20f), new Vector2(400f, 280f),
            CountdownFontSize, TextAlign.Center, "", Palette.CoinGold, outlined: true);
        // Replaces the width Label derives from the font size, 240 / 22 or about 10.9.
        countdown.OutlineWidth = 8f;
        countdown.ShadowOffset = new Vector2(6f, 9f);
        control.NumberCountDownTimeText = countdown;

        var menu = Card(host, PauseChildPanelName, pausePanel.Transform, Middle, new Vector2(0f, 0f), MenuSize);
        control.PauseChildPanel = menu;
        var m = menu.Transform;
        Label(host, "PauseTitle_Txt", m, Top, new Vector2(0f, 62f), new Vector2(380f, 64f), 56f, TextAlign.Center,
            "PAUSED", Palette.NeonCyan, outlined: true);

        // The centres at -92 and 92 with faces 136 wide leave a gap of 48 between the switches.
        control.MusicImage = Switch(host, m, MusicButtonName, -92f, "MUSIC", control.PressSelectMusic);
        control.SoundImage = Switch(host, m, SoundButtonName, 92f, "SOUND", control.PressSelectSound);

        var resume = PanelWidgets.Button(host, ResumeButtonName, m, Top, new Vector2(0f, 404f), new Vector2(340f, 96f), primary: true,
            caption: "RESUME", mark: ResultIcons.Play(), fontSize: 40f);
        resume.OnClick.AddListener(control.PressResume);
        // Both focus roles point at resume, so neither lands on retry or home.
        var focus = menu.AddComponent<FocusScope>();
        focus.Main = resume;
        focus.Back = resume;
        PanelWidgets.Button(host, RetryButtonName, m, Top, new Vector2(-94f, 526f), new Vector2(176f, 80f), primary: false,
            caption: "RETRY", mark: ResultIcons.Retry(), fontSize: 28f).OnClick.AddListener(control.PressRetry);
        PanelWidgets.Button(host, HomeButtonName, m, Top, new Vector2(94f, 526f), new Vector2(176f, 80f), primary: false,
            caption: "HOME", mark: ResultIcons.Home(), fontSize: 28f).OnClick.AddListener(control.PressHome);

        // Hiding the layer hides the countdown and menu with it, while their own active flags stay
        // on.
        pausePanel.SetActive(false);
        return control;
    }

    /// <summary>
    /// Returns the icon, not the button, because the icon is what the control keeps.
    /// </summary>
    private static Image Switch(GameHost host, Transform menu, string name, float x, string caption, Action press)
    {
        // Made without a mark or caption: Button caps its mark at 56, while this icon is 92 and
        // its caption sits below the face.
        var button = PanelWidgets.Button(host, name, menu, Top, new Vector2(x, 186f), new Vector2(136f, 136f), primary: false, radius: 34f);
        button.OnClick.AddListener(press);
        var picture = Icon(host, name + "Image", button.Transform, Middle, new Vector2(0f, 2f), 92f, ResultIcons.MusicOn());
        Label(host, name + "Caption_Txt", menu, Top, new Vector2(x, 280f), new Vector2(150f, 30f), 24f, TextAlign.Center,
            caption, Palette.PanelBorder);
        return picture;
    }
}
