/*
 * Lays out the start-up picture, then adds the SplashControl that drives it: that behaviour counts
 * the launch, may show an app-open ad, and loads the main menu after its wait. Nothing built here
 * leaves the scene by itself.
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

namespace Volta.Game.Scenes.Splash;

/// <summary>The start-up splash: the city at night, the title and the first hero on its stand.</summary>
public sealed class SplashSceneBuilder : ISceneBuilder
{
    public string Name => SceneNames.Splash;

    public void Build(GameHost host)
    {
        MenuScenery.Build(host);
        var figures = HeroStand.Build(host, new Vector3(0f, -9.5f, -30f));
        // Switches on entry 0 alone; a null entry is passed over, but the array must not be empty.
        figures[0]?.SetActive(true);

        var canvas = host.CreateObject("SplashCanvas");
        canvas.AddComponent<Canvas>();
        TitleArt.Build(host, canvas.Transform, 120f).AddComponent<PanelIntro>().Seconds = 0.6f;
        Label(host, "Tagline_Txt", canvas.Transform, Top, new Vector2(0f, 820f), new Vector2(480f, 40f), 26f, TextAlign.Center,
            "LEAP. SLASH. CLIMB THE CITY.", Palette.PanelBorder);

        host.CreateObject("SplashControl").AddComponent<SplashControl>();
    }
}
