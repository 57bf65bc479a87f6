/*
 * Lays out the loading screen and wires it to the two components that animate it. LoadingControl
 * waits, loads the target scene and writes its progress into the bar's fill and its text into the
 * label. LoadingGlint moves a light along the track and watches the same fill, so it disappears
 * once real progress shows.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Menus;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Loading;

/// <summary>The loading screen: the title over the city, a progress bar in a rounded track and its label.</summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    public const string BarName = "ProcessBar";
    public const string StatusName = "Status";

    public string Name => SceneNames.Loading;

    public void Build(GameHost host)
    {
        MenuScenery.Build(host);
        var control = host.CreateObject("LoadingControl").AddComponent<LoadingControl>();

        var canvas = host.CreateObject("LoadingCanvas");
        canvas.AddComponent<Canvas>();
        var c = canvas.Transform;
        TitleArt.Build(host, c, 200f, 0.8f);

        var track = Card(host, "ProcessTrack", c, Top, new Vector2(0f, 760f), new Vector2(420f, 40f), StatFill, 20f);
        var bar = host.CreateObject(BarName, track.Transform);
        bar.AddComponent<UiRect>().Stretch(6f, 6f, 6f, 6f);
        var fill = bar.AddComponent<Image>();
        fill.Color = Palette.NeonCyan;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty, which also keeps the glint visible: LoadingGlint hides it from a fill of
        // 0.05 upward.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        control.ProcessBar = fill;

        var glint = host.CreateObject("ProcessGlint", track.Transform);
        glint.AddComponent<UiRect>().Place(Middle, Vector2.Zero, new Vector2(70f, 26f), Middle);
        var glow = glint.AddComponent<Panel>();
        glow.Color = Palette.NeonCyan.WithAlpha(0.55f);
        glow.BorderWidth = 0f;
        glow.CornerRadius = 13f;
        glow.RaycastTarget = false;
        // LoadingGlint looks up its UiRect in Awake and stays still without one, so the rect is
        // added before it.
        var sweep = glint.AddComponent<LoadingGlint>();
        sweep.Bar = fill;
        // The glint's centre runs from -170 to 170; with half its width of 70 added it reaches
        // 205, inside the track's half width of 210.
        sweep.TrackWidth = 340f;

        control.Status = Label(host, StatusName, c, Top, new Vector2(0f, 820f), new Vector2(400f, 44f), 30f, TextAlign.Center, "",
            Palette.TextWhite, outlined: true);
    }
}
