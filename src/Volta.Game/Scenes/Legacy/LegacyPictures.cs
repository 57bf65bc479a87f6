using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Legacy;

/// <summary>The older screens' pictures, painted in code: the play sign's face and the logo's backdrop.</summary>
public static class LegacyPictures
{
    /// <summary>Gold-orange with bright diagonal chevrons running toward the right, as on a start sign.</summary>
    public static Texture2D PlayFace()
    {
        var canvas = new PixelCanvas(128, 32);
        canvas.Fill(Palette.ButtonPrimary);
        var light = Color.Lerp(Palette.ButtonPrimary, Palette.WindowWarm, 0.7f);
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                int band = (x + Math.Abs(y - canvas.Height / 2)) % 24;
                if (band < 5) canvas.Blend(x, y, light, 0.8f);
            }
        return canvas.ToTexture("PlaySignFace", repeat: false);
    }

    /// <summary>The night sky from navy at the top to violet, with a cyan and a magenta glow behind where the name stands.</summary>
    public static Texture2D LogoBackdrop()
    {
        var canvas = new PixelCanvas(54, 96);
        var cyan = new Vector2(20f, 40f);
        var magenta = new Vector2(36f, 52f);
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                var sky = Color.Lerp(Palette.SkyTop, Palette.SkyBottom, y / (float)(canvas.Height - 1));
                var p = new Vector2(x, y);
                sky = Color.Lerp(sky, Palette.NeonCyan, 0.35f * MathF.Max(0f, 1f - Vector2.Distance(p, cyan) / 22f));
                sky = Color.Lerp(sky, Palette.NeonMagenta, 0.3f * MathF.Max(0f, 1f - Vector2.Distance(p, magenta) / 22f));
                canvas[x, y] = sky;
            }
        return canvas.ToTexture("LogoBackdrop", repeat: false);
    }
}
