/*
 * Sets up the logo as one canvas whose elements fade together. The backdrop and three lines of
 * text are created here and listed in LogoScreen.Picture; that component scales their alpha each
 * frame and loads the next scene after its delay or at a tap. An element left out of the list
 * would stand at full opacity from the start.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>The logo: the game's name in neon on the night sky, fading in, then the legacy menu.</summary>
public sealed class LogoScene : ISceneBuilder
{
    public const string PictureName = "LogoPicture";

    public string Name => SceneNames.Logo;

    public void Build(GameHost host)
    {
        var canvas = host.CreateObject("LogoCanvas");
        canvas.AddComponent<Canvas>();
        var logo = canvas.AddComponent<LogoScreen>();

        var picture = host.CreateObject(PictureName, canvas.Transform);
        picture.AddComponent<UiRect>().Stretch();
        var image = picture.AddComponent<Image>();
        image.Texture = LegacyPictures.LogoBackdrop();
        // LogoScreen records one colour per listed element in Start and later indexes by position,
        // so the list must be complete before Start runs.
        logo.Picture.Add(image);

        logo.Picture.Add(Line(host, picture, "LogoName", "VOLTA", new Vector2(0f, -60f), 120f, Palette.NeonCyan));
        logo.Picture.Add(Line(host, picture, "LogoHero", "HERO", new Vector2(0f, 60f), 96f, Palette.NeonMagenta));
        logo.Picture.Add(Line(host, picture, "LogoTap", "tap to start", new Vector2(0f, 330f), 26f, Palette.PanelBorder));
    }

    private static Text Line(GameHost host, Volta.Engine.Core.GameObject parent, string name, string value, Vector2 at, float size, Color color)
    {
        var obj = host.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), at, new Vector2(520f, size * 1.3f), new Vector2(0.5f, 0.5f));
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Align = TextAlign.Center;
        text.Color = color;
        text.OutlineColor = Color.FromHex("#0a0c1c");
        // A 24th of the type size, but at least 2: 120 gives 5, 96 gives 4, and 26 would give
        // about 1.1, so it gets 2.
        text.OutlineWidth = MathF.Max(2f, size / 24f);
        return text;
    }
}
