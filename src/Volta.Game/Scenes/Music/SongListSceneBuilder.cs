/*
 * Assembles the song menu in two layers: the shaft scenery, then a canvas of widgets over it.
 * Build makes the preview's audio source first, because the analyzer, the reactive scenery and the
 * play-head all depend on it. It then creates the SongListControl, and BuildInterface fills that
 * object's fields with the widgets it makes and connects button clicks to its methods. The control
 * must therefore exist before the interface, and its widget fields are empty until BuildInterface
 * has run. The private helpers each build one piece and return what the control needs to keep,
 * except PlayHead, which is wired straight to the source.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Music.Mode;
using Volta.Game.Music.Visuals;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.City;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Music;

/// <summary>
/// The song list: the shaft standing still behind, pulsing with the preview, and over it the saved song with its
/// play-head and play button, the list of songs, the files left out, and the offset and flashes settings.
/// </summary>
public sealed class SongListSceneBuilder : ISceneBuilder
{
    public const string ControlName = "MainMenuMusic";
    public const string PreviewName = "PreviewSong";
    public const float RowHeight = 86f;

    public string Name => SceneNames.MainMenuMusic;

    public void Build(GameHost host)
    {
        RunCameraRig.Build(host);
        WallArt.BuildWall(host, null, left: true, ShaftBuilder.WallHeight);
        WallArt.BuildWall(host, null, left: false, ShaftBuilder.WallHeight);
        CityBackdrop.Build(host, null);

        // Both values belong to the same song object: the source feeds the analyzer and the
        // play-head, while the preview component goes to the control.
        var (source, preview) = AnalyzerBuilder.SongObject(host, PreviewName);
        var analyzer = AnalyzerBuilder.Build(host, source);
        ReactiveShaft.Build(host, analyzer, ReactiveCalm.IsOn(host.Prefs));

        var control = host.CreateObject(ControlName).AddComponent<SongListControl>();
        control.Preview = preview;
        BuildInterface(host, control, source);
    }

    private static void BuildInterface(GameHost host, SongListControl control, Engine.Audio.AudioSource source)
    {
        var canvas = host.CreateObject("MusicCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var root = canvas.Transform;

        var back = Button(host, "Back_Btn", root, TopLeft, new Vector2(70, 48), new Vector2(116, 56), primary: false, "BACK", fontSize: 24f);
        back.OnClick.AddListener(control.PressBack);
        Label(host, "Title_Txt", root, Top, new Vector2(0, 48), new Vector2(240, 50), 34f, TextAlign.Center, "MUSIC", Palette.NeonCyan, outlined: true);
        control.CoinText = Counter(host, root, "Coin", 28f, UiStyle.CoinIcon());
        control.GemText = Counter(host, root, "Gem", 74f, UiStyle.GemIcon());

        var now = Card(host, "NowPlayingPanel", root, Top, new Vector2(0, 210), new Vector2(500, 190));
        Label(host, "NowPlaying_Txt", now.Transform, Top, new Vector2(0, 26), new Vector2(460, 26), CaptionFontSize, TextAlign.Center, "NOW PLAYING", Palette.NeonMagenta);
        control.CurrentSongText = Label(host, "CurrentSong_Txt", now.Transform, Top, new Vector2(0, 62), new Vector2(460, 40), 32f, TextAlign.Center, "", outlined: true);
        PlayHead(host, now.Transform, source);
        // Unlike the other buttons on this canvas, this one gets no listener here; the control
        // receives the button itself.
        control.PlayButton = Button(host, "Play_Btn", now.Transform, Top, new Vector2(0, 148), new Vector2(220, 62), primary: true, "PLAY");

        control.SongList = SongList(host, root);

        control.SkippedText = Label(host, "Skipped_Txt", root, Top, new Vector2(0, 810), new Vector2(500, 30), 15f, TextAlign.Center, "", Palette.CoinGold, outlined: true);

        var settings = Card(host, "SettingsPanel", root, Top, new Vector2(0, 880), new Vector2(500, 84));
        Label(host, "Offset_Caption", settings.Transform, Left, new Vector2(76, -18), new Vector2(140, 24), 18f, TextAlign.Center, "AUDIO OFFSET", Palette.NeonCyan);
        // The three parts share one row under the caption: minus spans 10 to 58 from the left
        // edge, the value 62 to 146 and plus 150 to 198, with gaps of 4.
        var down = Button(host, "OffsetDown_Btn", settings.Transform, Left, new Vector2(34, 14), new Vector2(48, 42), primary: false, "-", fontSize: 28f);
        down.OnClick.AddListener(control.PressOffsetDown);
        control.OffsetText = Label(host, "Offset_Txt", settings.Transform, Left, new Vector2(104, 14), new Vector2(84, 36), 22f, TextAlign.Center, "0 ms");
        var up = Button(host, "OffsetUp_Btn", settings.Transform, Left, new Vector2(174, 14), new Vector2(48, 42), primary: false, "+", fontSize: 28f);
        up.OnClick.AddListener(control.PressOffsetUp);
        var flashes = Button(host, "FewerFlashes_Btn", settings.Transform, Right, new Vector2(-134, 0), new Vector2(248, 56), primary: false, "", fontSize: 20f);
        flashes.OnClick.AddListener(control.PressFewerFlashes);
        // The button's own caption is left empty and this label laid over it, so the control holds
        // a text it can rewrite when the setting changes.
        control.FlashesText = Label(host, "FewerFlashes_Txt", flashes.Transform, Middle, Vector2.Zero, new Vector2(236, 40), 20f, TextAlign.Center, "", outlined: true);
    }

    private static Text Counter(GameHost host, Transform root, string kind, float y, Texture2D icon)
    {
        // Setting Y to 0 moves the right-hand anchor to the top corner. The y argument is the
        // panel's top edge, and adding 20, half its height, gives the centre: 28 becomes 48, level
        // with the title, and 74 becomes 94, leaving 6 between the two counters.
        var panel = Card(host, kind + "Panel", root, PanelWidgets.Right with { Y = 0f }, new Vector2(-84, y + 20), new Vector2(140, 40), StatFill, radius: 18f);
        Icon(host, kind + "Icon_Img", panel.Transform, Left, new Vector2(22, 0), 28f, icon);
        return Label(host, kind + "_Txt", panel.Transform, Left, new Vector2(86, 0), new Vector2(84, 34), 24f, TextAlign.Left, "0");
    }

    private static void PlayHead(GameHost host, Transform parent, Engine.Audio.AudioSource source)
    {
        var obj = host.CreateObject("PlayHead_Slider", parent);
        obj.AddComponent<UiRect>().Place(Top, new Vector2(0, 102), new Vector2(400, 14), Middle);
        var track = obj.AddComponent<Panel>();
        track.Color = new Color(1f, 1f, 1f, 0.12f);
        track.BorderWidth = 0f;
        track.CornerRadius = 7f;
        var fillObj = host.CreateObject("PlayHead_Fill", obj.Transform);
        fillObj.AddComponent<UiRect>().Stretch();
        var fill = fillObj.AddComponent<Image>();
        fill.Color = Palette.NeonCyan;
        // The fill covers the whole track, so it must let the pointer through to the object
        // beneath, which holds the slider.
        fill.RaycastTarget = false;
        fill.FillAmount = 0f;
        var slider = obj.AddComponent<Slider>();
        slider.FillImage = fill;
        var head = obj.AddComponent<PlayHeadSlider>();
        head.Source = source;
        head.Slider = slider;
    }

    private static ScrollList SongList(GameHost host, Transform root)
    {
        var frame = Card(host, "SongListPanel", root, Top, new Vector2(0, 560), new Vector2(500, 460));
        var listObj = host.CreateObject("parentItemSong", frame.Transform);
        listObj.AddComponent<UiRect>().Place(Middle, Vector2.Zero, new Vector2(484, 444), Middle);
        var list = listObj.AddComponent<ScrollList>();
        list.Spacing = 8f;
        list.PaddingTop = 6f;
        list.PaddingBottom = 6f;
        // Four rows need 6 + 4 × 86 + 3 × 8 + 6 = 380 of the 444 available; a fifth brings it to
        // 474, so from there the list has to scroll.
        list.RowTemplate = RowTemplate(host, listObj.Transform);
        return list;
    }

    private static GameObject RowTemplate(GameHost host, Transform parent)
    {
        var row = Card(host, "ItemSong", parent, Top, Vector2.Zero, new Vector2(468, RowHeight), StatFill, radius: 20f);
        var item = row.AddComponent<SongRow>();
        item.NameSongText = Label(host, "NameSong_Txt", row.Transform, Left, new Vector2(170, -14), new Vector2(310, 34), 26f, TextAlign.Left, "");
        item.SingleText = Label(host, "Single_Txt", row.Transform, Left, new Vector2(170, 20), new Vector2(310, 24), 18f, TextAlign.Left, "", Palette.NeonCyan);
        item.LengthText = Label(host, "Length_Txt", row.Transform, PanelWidgets.Right, new Vector2(-140, 0), new Vector2(70, 30), 20f, TextAlign.Right, "");
        item.PlayButton = Button(host, "Play_Btn", row.Transform, PanelWidgets.Right, new Vector2(-56, 0), new Vector2(88, 58), primary: true, "PLAY", fontSize: 20f);
        // The template is parented inside the visible list, so it is switched off to keep the
        // blank pattern row from showing.
        row.SetActive(false);
        return row;
    }
}
