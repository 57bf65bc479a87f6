/*
 * Builds the settings overlay on the given canvas and ties it to a SettingControl component placed
 * on the panel itself. Build makes the overlay first, then the component, then the three switches,
 * because each switch takes one of the component's press methods as its click handler. Switch and
 * LateTapSwitch return the image and text they made, and Build stores them on the component. The
 * state texts start empty, so the panel shows no on or off until those references are used.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The settings panel: a music switch and a sound switch, each with its picture and its state, and the late tap switch.</summary>
internal static class SettingPanelBuilder
{
    public const string PanelName = "SettingPanel";
    public const string MusicButtonName = "Music_Btn";
    public const string SoundButtonName = "Sound_Btn";
    public const string CloseButtonName = "CloseSetting_Btn";
    public const string LateTapButtonName = "LateTap_Btn";

    public static GameObject Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var (panel, contents, _) = HubParts.Overlay(host, canvas, PanelName, "SETTINGS", CloseButtonName, hub.PressCloseSettingPanel,
            new Vector2(470f, 540f));
        var settings = panel.AddComponent<SettingControl>();
        settings.ClickAudio = hub.ClickAudio;
        settings.BackgroundMusicAudio = hub.BackgroundMusicAudio;
        // Off is at index 0 and on at index 1, here and in the sound list. Position is what tells
        // the two pictures apart, so keep the same order in both.
        settings.ListImageStatusMusic = new List<Texture2D?> { ResultIcons.MusicOff(), ResultIcons.MusicOn() };
        settings.ListImageStatusSound = new List<Texture2D?> { ResultIcons.SoundOff(), ResultIcons.SoundOn() };

        (settings.MusicImage, settings.MusicStateText) = Switch(host, contents, MusicButtonName, -105f, "MUSIC", settings.PressSelectMusic);
        (settings.SoundImage, settings.SoundStateText) = Switch(host, contents, SoundButtonName, 105f, "SOUND", settings.PressSelectSound);
        settings.LateTapStateText = LateTapSwitch(host, contents, settings.PressSelectLateTap);
        return panel;
    }

    /// <summary>A wide row under the two pictures: what the switch does, and its state on the right.</summary>
    private static Text LateTapSwitch(GameHost host, Transform contents, Action press)
    {
        var button = Button(host, LateTapButtonName, contents, Top, new Vector2(0f, 330f), new Vector2(400f, 76f), primary: false);
        button.OnClick.AddListener(press);
        // Read as centres, these numbers put the caption from 24 to 284 across the 400 wide button
        // and the state from 286 to 376, so a wider caption would run into the state.
        Label(host, LateTapButtonName + "Caption", button.Transform, Left, new Vector2(154f, 0f), new Vector2(260f, 34f), 24f,
            TextAlign.Left, "KEEP LATE TAP");
        var state = Label(host, LateTapButtonName + "State_Txt", button.Transform, Right, new Vector2(-69f, 0f), new Vector2(90f, 34f),
            28f, TextAlign.Right, "", Palette.CoinGold, outlined: true);
        Label(host, LateTapButtonName + "Hint_Txt", contents, Top, new Vector2(0f, 395f), new Vector2(420f, 28f), 18f, TextAlign.Center,
            "a tap just before landing leaps again");
        return state;
    }

    private static (Image Picture, Text State) Switch(GameHost host, Transform contents, string name, float x, string caption, Action press)
    {
        var button = Button(host, name, contents, Top, new Vector2(x, 130f), new Vector2(180f, 180f), primary: false);
        button.OnClick.AddListener(press);
        // The sound switch starts with the music picture too; the image is returned so that its
        // texture can be changed through SettingControl.
        var picture = Icon(host, name + "Picture", button.Transform, Top, new Vector2(0f, 70f), 96f, ResultIcons.MusicOn());
        Label(host, name + "Caption", button.Transform, Top, new Vector2(0f, 140f), new Vector2(170f, 30f), 24f, TextAlign.Center, caption);
        // The state hangs from contents, not from the button as the caption does, so it repeats
        // the switch's x to stay under it.
        var state = Label(host, name + "State_Txt", contents, Top, new Vector2(x, 250f), new Vector2(170f, 34f), 28f, TextAlign.Center, "",
            Palette.CoinGold, outlined: true);
        return (picture, state);
    }
}
