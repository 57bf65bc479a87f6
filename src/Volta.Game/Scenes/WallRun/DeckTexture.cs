using Volta.Game.Scenes.Art.Textures;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.WallRun;

/// <summary>The decks' rooftop plating: dark steel panels with light seams and a thin cyan guide line.</summary>
internal static class DeckTexture
{
    /// <summary>World size of one repeat.</summary>
    public const float Tile = 4f;

    private const int Size = 64;

    private static readonly Lazy<Texture2D> Plating = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Shared by every deck; read it, do not paint on it.</summary>
    public static Texture2D Get() => Plating.Value;

    private static Texture2D Paint()
    {
        var canvas = new PixelCanvas(Size, Size);
        var steel = Color.Lerp(Palette.GlassDark, Palette.WallSteel, 0.35f);
        canvas.Fill(steel);
        // Four panels, each a shade apart, with bright seams between them.
        for (int py = 0; py < 2; py++)
            for (int px = 0; px < 2; px++)
            {
                float shade = (px + py) % 2 == 0 ? 1f : 0.88f;
                canvas.FillRect(px * 32 + 1, py * 32 + 1, px * 32 + 31, py * 32 + 31, steel * shade);
            }
        var seam = Color.Lerp(Palette.WallSteel, Color.White, 0.2f);
        canvas.FillRect(0, 0, Size, 1, seam);
        canvas.FillRect(0, 32, Size, 33, seam);
        canvas.FillRect(0, 0, 1, Size, seam);
        canvas.FillRect(32, 0, 33, Size, seam);
        canvas.FillRect(15, 0, 17, Size, Color.Lerp(steel, Palette.NeonCyan, 0.45f));
        return canvas.ToTexture("DeckPlating", repeat: true);
    }
}
