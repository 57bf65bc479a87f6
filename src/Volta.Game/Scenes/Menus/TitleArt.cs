/*
 * Builds the two-word title as a small UI tree under the given canvas and returns its root, with
 * the glow bar created before the words so that they lie over it.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Menus;

/// <summary>The game's title: "VOLTA" in neon cyan over "HERO" in gold, on a glowing magenta bar.</summary>
public static class TitleArt
{
    public const string TitleName = "Title";

    /// <summary>
    /// The top offset is used as given, while scale multiplies the sizes and offsets inside: at 0.5
    /// the root is 250 by 110 and "VOLTA" is set at 56.
    /// </summary>
    public static GameObject Build(GameHost host, Transform canvas, float top, float scale = 1f)
    {
        var root = host.CreateObject(TitleName, canvas);
        root.AddComponent<UiRect>().Place(Top, new Vector2(0f, top), new Vector2(500f, 220f) * scale, Top);

        var glow = host.CreateObject("TitleGlow_Img", root.Transform);
        // At 118 the bar sits about midway between the words, which are placed at 62 and 172.
        glow.AddComponent<UiRect>().Place(Top, new Vector2(0f, 118f * scale), new Vector2(420f, 14f) * scale, Middle);
        var bar = glow.AddComponent<Panel>();
        bar.Color = Palette.NeonMagenta.WithAlpha(0.85f);
        bar.BorderColor = Palette.NeonMagenta.WithAlpha(0.35f);
        bar.BorderWidth = 6f;
        // Half the bar's unscaled height of 14, which rounds its ends fully.
        bar.CornerRadius = 7f;
        bar.RaycastTarget = false;

        var volta = Label(host, "TitleVolta_Txt", root.Transform, Top, new Vector2(0f, 62f * scale), new Vector2(500f, 120f) * scale,
            112f * scale, TextAlign.Center, "VOLTA", Palette.NeonCyan, outlined: true);
        volta.OutlineColor = Color.FromHex("#0b1f4a");
        volta.OutlineWidth = 6f * scale;
        var hero = Label(host, "TitleHero_Txt", root.Transform, Top, new Vector2(0f, 172f * scale), new Vector2(400f, 90f) * scale,
            80f * scale, TextAlign.Center, "HERO", Palette.CoinGold, outlined: true);
        hero.OutlineColor = Palette.ButtonPrimaryOutline;
        hero.OutlineWidth = 5f * scale;
        return root;
    }
}
