using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Shop;

/// <summary>
/// The shop packs' pictures: a heap of gold coins that grows with the pack, from a short stack to a hill of stacks.
/// Painted in code once per process, by pack number.
/// </summary>
public static class CoinHeapPictures
{
    public const int Width = 160;
    public const int Height = 112;

    /// <summary>The height of each stack, left to right, for each pack.</summary>
    private static readonly int[][] Stacks =
    [
        [3],
        [2, 4, 2],
        [3, 5, 6, 4],
        [4, 6, 8, 9, 7, 5],
    ];

    private static readonly Lazy<Texture2D>[] Pictures =
        Enumerable.Range(0, Stacks.Length).Select(i => new Lazy<Texture2D>(() => Paint(Stacks[i], i))).ToArray();

    private static readonly Color Rim = Color.FromHex("#3a1e00");
    private static readonly Color Side = Color.FromHex("#d9941f");
    private static readonly Color Face = Color.FromHex("#ffe27a");

    public static int Count => Stacks.Length;

    public static Texture2D Of(int pack)
    {
        if ((uint)pack >= Stacks.Length) throw new ArgumentOutOfRangeException(nameof(pack), pack, $"Packs are numbered 0 to {Stacks.Length - 1}.");
        return Pictures[pack].Value;
    }

    /// <summary>How many coins the picture of <paramref name="pack"/> shows.</summary>
    public static int CoinsShown(int pack) => Stacks[pack].Sum();

    private static Texture2D Paint(int[] stacks, int pack)
    {
        var c = new PixelCanvas(Width, Height);
        const float coinRadiusX = 15f;
        const float coinRadiusY = 6f;
        const float coinStep = 8f;
        float spread = MathF.Min(26f, (Width - 2f * coinRadiusX - 8f) / MathF.Max(1, stacks.Length - 1));
        float left = Width * 0.5f - spread * (stacks.Length - 1) * 0.5f;
        // The middle stacks sit a little further back and are painted first, so the outer ones cover their feet.
        float middle = (stacks.Length - 1) * 0.5f;
        foreach (int i in Enumerable.Range(0, stacks.Length).OrderBy(i => Math.Abs(i - middle)))
        {
            float x = left + i * spread;
            float baseY = BaseY(i, middle);
            for (int k = 0; k < stacks[i]; k++)
            {
                float y = baseY - k * coinStep;
                var centre = new Vector2(x, y);
                c.FillShape(p => Coin(p, centre, coinRadiusX + 1.5f, coinRadiusY + 1.5f, 5f), Rim);
                c.FillShape(p => Coin(p, centre, coinRadiusX, coinRadiusY, 4f), Side);
                c.FillShape(p => Ellipse(p, centre - new Vector2(0f, 4f), coinRadiusX, coinRadiusY), (p, _) => Color.Lerp(Face, Palette.CoinGold, (p.X - x + coinRadiusX) / (2f * coinRadiusX)));
            }
        }
        // A glint on the top coin of the tallest stack.
        int tallest = Array.IndexOf(stacks, stacks.Max());
        var glint = new Vector2(left + tallest * spread - 5f, BaseY(tallest, middle) - (stacks[tallest] - 1) * coinStep - 6f);
        c.FillShape(p => Sdf.Circle(p, glint, 2.5f), Color.White.WithAlpha(0.9f));
        return c.ToTexture("CoinHeap" + pack, repeat: false);
    }

    private static float BaseY(int stack, float middle) => Height - 12f - (2f - MathF.Min(2f, Math.Abs(stack - middle))) * 3f;

    /// <summary>A coin seen from above at a slant: its top face and the edge below it.</summary>
    private static float Coin(Vector2 p, Vector2 centre, float rx, float ry, float thickness) =>
        MathF.Min(Ellipse(p, centre - new Vector2(0f, thickness), rx, ry),
            MathF.Min(Ellipse(p, centre, rx, ry), Sdf.Box(p, centre - new Vector2(0f, thickness * 0.5f), new Vector2(rx, thickness * 0.5f))));

    private static float Ellipse(Vector2 p, Vector2 centre, float rx, float ry)
    {
        var q = (p - centre) / new Vector2(rx, ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    }
}
