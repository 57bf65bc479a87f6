/*
 * Builds one centred label on the run canvas, adds the PraisePop that animates it, and hands the
 * text to the hero through PerfectText, hidden and with no word set.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Hud;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The music mode's big "Good" / "Great" / "Perfect" / "Cool" across the upper middle of the screen, hidden until earned.</summary>
public static class PraiseLabel
{
    public const string LabelName = "Perfect_Txt";

    public static Text Build(GameHost host, RunHud hud, Hero hero)
    {
        var obj = host.CreateObject(LabelName, hud.Canvas.Transform);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(440f, 90f));
        var text = obj.AddComponent<Text>();
        text.FontSize = 72f;
        text.Align = TextAlign.Center;
        text.Color = HudColours.PraiseText;
        text.OutlineColor = HudColours.PraiseOutline;
        text.OutlineWidth = 4f;
        text.ShadowColor = UiStyle.ShadowColor;
        obj.AddComponent<PraisePop>().Label = text;
        // Hidden only after the pop has its label; activating the object later runs
        // PraisePop.OnEnable, which starts the animation.
        obj.SetActive(false);
        hero.PerfectText = text;
        return text;
    }
}
