/*
 * Builds the hearts panel and its icons once, then leaves HeartsDisplay to compare them with the
 * hero's heart count every frame. The number of icons is fixed here, so the hero's starting hearts
 * must be set before Build, and hearts gained beyond that number show no extra icon.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Hud;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The hero's hearts under the gem counter: one icon per heart the run starts with, going out as they are lost.</summary>
public static class HeartsHud
{
    public const string PanelName = "HeartsPanel";
    public const string HeartPrefix = "Heart_Img";
    public const float HeartSize = 40f;
    public const float Gap = 6f;

    public static HeartsDisplay Build(GameHost host, RunHud hud, Hero hero)
    {
        int count = Math.Max(1, hero.NumberHeartPlayer);
        // The 24 is 12 units of padding at each end. Three hearts give 3 * 40 + 2 * 6 + 24 = 156,
        // with icons starting at 12, 58 and 104 and the last ending at 144.
        float width = count * HeartSize + (count - 1) * Gap + 24f;
        var panel = host.CreateObject(PanelName, hud.Canvas.Transform);
        panel.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-16f, 140f), new Vector2(width, 54f));
        var face = panel.AddComponent<Panel>();
        face.Color = UiStyle.PanelFill;
        face.BorderColor = UiStyle.PanelBorder;
        face.BorderWidth = UiStyle.PanelBorderWidth;
        face.CornerRadius = UiStyle.PanelCornerRadius;
        face.RaycastTarget = false;

        // Index order is left to right, and the display lights indexes below the count, so hearts
        // go out from the right.
        var hearts = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var obj = host.CreateObject(HeartPrefix + (i + 1), panel.Transform);
            obj.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(12f + i * (HeartSize + Gap), 0f),
                new Vector2(HeartSize, HeartSize), new Vector2(0f, 0.5f));
            var image = obj.AddComponent<Image>();
            image.Texture = HudPictures.Heart();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            hearts[i] = image;
        }

        var display = panel.AddComponent<HeartsDisplay>();
        display.Hero = hero;
        display.Hearts = hearts;
        return display;
    }
}
