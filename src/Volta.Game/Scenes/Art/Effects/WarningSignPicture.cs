/*
 * Paints a small see-through canvas in layers, from dark rim to white mark, each fill covering the
 * one before it.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>A red warning triangle with a white "!" in it, for the marker over a laser's lane.</summary>
public static class WarningSignPicture
{
    public static Texture2D Make()
    {
        const int size = 64;
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(Color.White.WithAlpha(0f));
        Vector2[] triangle = [new(32f, 5f), new(60f, 57f), new(4f, 57f)];
        // Taking 1.5 grows the triangle outward and adding 2 in the next fill shrinks it inward,
        // so a dark rim 3.5 pixels wide stays visible around the red.
        canvas.FillShape(p => Sdf.Polygon(p, triangle) - 1.5f, Color.FromHex("#2a0608"));
        canvas.FillShape(p => Sdf.Polygon(p, triangle) + 2f, Palette.Danger);
        canvas.FillShape(p => Sdf.Segment(p, new Vector2(32f, 22f), new Vector2(32f, 40f), 3.6f), Color.White);
        canvas.FillShape(p => Sdf.Circle(p, new Vector2(32f, 49f), 3.8f), Color.White);
        return canvas.ToTexture("LaserWarningSign", repeat: false);
    }
}
