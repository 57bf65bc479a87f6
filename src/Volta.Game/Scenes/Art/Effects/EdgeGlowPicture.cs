using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>A picture that is clear in the middle and glows toward every edge, stretched over the whole screen.</summary>
public static class EdgeGlowPicture
{
    public static Texture2D Make(string name)
    {
        const int w = 54, h = 96;
        var canvas = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Distance to the nearest edge as a share of the short side, so the band is as deep on every side.
                float edge = MathF.Min(MathF.Min(x + 0.5f, w - x - 0.5f), MathF.Min(y + 0.5f, h - y - 0.5f)) / w;
                float a = Math.Clamp(1f - edge / 0.22f, 0f, 1f);
                canvas[x, y] = Color.White.WithAlpha(a * a);
            }
        return canvas.ToTexture(name, repeat: false);
    }
}
