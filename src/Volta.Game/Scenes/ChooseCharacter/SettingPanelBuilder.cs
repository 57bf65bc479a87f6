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

/// <summary>The settings panel: a music switch and a sound switch, each with its picture and its state.</summary>
internal static class SettingPanelBuilder
{
    public const string PanelName = "SettingPanel";
    public const string MusicButtonName = "Music_Btn";
    public const string SoundButtonName = "Sound_Btn";
    public const string CloseButtonName = "CloseSetting_Btn";

    public static GameObject Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var (panel, contents, _) = HubParts.Overlay(host, canvas, PanelName, "SETTINGS", CloseButtonName, hub.PressCloseSettingPanel,
            new Vector2(470f, 420f));
        var settings = panel.AddComponent<SettingControl>();
        settings.ClickAudio = hub.ClickAudio;
        settings.BackgroundMusicAudio = hub.BackgroundMusicAudio;
        settings.ListImageStatusMusic = new List<Texture2D?> { ResultIcons.MusicOff(), ResultIcons.MusicOn() };
        settings.ListImageStatusSound = new List<Texture2D?> { ResultIcons.SoundOff(), ResultIcons.SoundOn() };

        (settings.MusicImage, settings.MusicStateText) = Switch(host, contents, MusicButtonName, -105f, "MUSIC", settings.PressSelectMusic);
        (settings.SoundImage, settings.SoundStateText) = Switch(host, contents, SoundButtonName, 105f, "SOUND", settings.PressSelectSound);
        return panel;
    }

    private static (Image Picture, Text State) Switch(GameHost host, Transform contents, string name, float x, string caption, Action press)
    {
        var button = Button(host, name, contents, Top, new Vector2(x, 130f), new Vector2(180f, 180f), primary: false);
        button.OnClick.AddListener(press);
        var picture = Icon(host, name + "Picture", button.Transform, Top, new Vector2(0f, 70f), 96f, ResultIcons.MusicOn());
        Label(host, name + "Caption", button.Transform, Top, new Vector2(0f, 140f), new Vector2(170f, 30f), 24f, TextAlign.Center, caption);
        var state = Label(host, name + "State_Txt", contents, Top, new Vector2(x, 250f), new Vector2(170f, 34f), 28f, TextAlign.Center, "",
            Palette.CoinGold, outlined: true);
        return (picture, state);
    }
}
