using System.Collections.Concurrent;
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Heroes;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Services.Ads;

/// <summary>The house ads' pictures, painted once: a hero's bust in its own colours, and two busts facing off for PVP.</summary>
internal static class HouseAdPictures
{
    public const int Size = 160;

    private static readonly ConcurrentDictionary<int, Texture2D> Busts = new();
    private static readonly Lazy<Texture2D> FaceOff = new(() => Paint("HouseAdFaceOff", c =>
    {
        DrawBust(c, HeroDesign.All[2], new Vector2(52f, 90f), 0.62f);
        DrawBust(c, HeroDesign.All[0], new Vector2(108f, 90f), 0.62f);
    }));

    public static Texture2D Bust(int heroIndex) =>
        Busts.GetOrAdd(heroIndex, i => Paint("HouseAdBust" + i, c => DrawBust(c, HeroDesign.All[i], new Vector2(Size * 0.5f, 92f), 1f)));

    public static Texture2D PvpFaceOff() => FaceOff.Value;

    private static Texture2D Paint(string name, Action<PixelCanvas> draw)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(Color.Clear);
        draw(canvas);
        return canvas.ToTexture(name, repeat: false);
    }

    /// <summary>Shoulders in the trim colour, the head in the suit colour, a visor band in the eyes' colour, all outlined.</summary>
    private static void DrawBust(PixelCanvas c, HeroDesign hero, Vector2 at, float scale)
    {
        var outline = Color.FromHex("#0a0c1c");
        var shoulders = at + new Vector2(0f, 44f * scale);
        var head = at - new Vector2(0f, 8f * scale);
        c.FillShape(p => Sdf.Box(p, shoulders, new Vector2(50f, 22f) * scale, 20f * scale) - 4f, outline.WithAlpha(0.8f));
        c.FillShape(p => Sdf.Box(p, shoulders, new Vector2(50f, 22f) * scale, 20f * scale), hero.Trim);
        c.FillShape(p => Sdf.Circle(p, head, 38f * scale + 4f), outline.WithAlpha(0.8f));
        c.FillShape(p => Sdf.Circle(p, head, 38f * scale), hero.Suit);
        var visor = head + new Vector2(0f, 2f * scale);
        c.FillShape(p => MathF.Max(Sdf.Box(p, visor, new Vector2(30f, 9f) * scale, 8f * scale), Sdf.Circle(p, head, 38f * scale)), hero.Eyes);
        // A gloss on the helmet, as the run's lights give it.
        c.FillShape(p => Sdf.Circle(p, head + new Vector2(-14f, -18f) * scale, 9f * scale), Palette.TextWhite.WithAlpha(0.35f));
    }
}
