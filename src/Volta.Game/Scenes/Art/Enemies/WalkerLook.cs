using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;
using static Volta.Game.Scenes.Art.Enemies.EnemyParts;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>
/// The walker: a squirrel drawn as a flip-book on a flat card, running to the left in its pictures (the card is
/// mirrored when it runs right). The card is wide and flat in its own units because the walker's own scale squeezes
/// it to about 3 by 3 units.
/// </summary>
public static class WalkerLook
{
    public const int FrameCount = 4;
    public static readonly Vector2 CardSize = new(8f, 3.9f);

    private const int Size = 64;
    private static readonly Lazy<Mesh> Card = new(() => Primitives.Quad(CardSize.X, CardSize.Y));
    private static readonly Lazy<Texture2D[]> Frames = new(MakeFrames);

    private static readonly Color Fur = Color.FromHex("#d2783a");
    private static readonly Color FurDark = Color.FromHex("#8a4a22");
    private static readonly Color Belly = Color.FromHex("#ffe2b8");

    /// <summary>Puts the card on <paramref name="root"/> and gives back the frames, first to last.</summary>
    public static IReadOnlyList<Texture2D> Dress(GameObject root)
    {
        var material = new Material(Color.White, "WalkerCard") { Transparent = true, DoubleSided = true, Unlit = true, MainTexture = Frames.Value[0] };
        Show(root, Card.Value, material);
        return Frames.Value;
    }

    private static Texture2D[] MakeFrames()
    {
        var frames = new Texture2D[FrameCount];
        for (int k = 0; k < FrameCount; k++) frames[k] = Paint(k);
        return frames;
    }

    /// <summary>One running pose: legs reach and gather, the body bobs and the tail sways.</summary>
    private static Texture2D Paint(int k)
    {
        var c = new PixelCanvas(Size, Size);
        c.Fill(Color.Clear);
        float phase = k / (float)FrameCount * MathF.Tau;
        float stride = MathF.Cos(phase) * 7f;
        float bob = MathF.Abs(MathF.Sin(phase)) * 2.5f;
        float sway = MathF.Sin(phase) * 3f;

        // Bushy tail curling up behind (to the right), dark rim then fur.
        var tailBase = new Vector2(44, 40 - bob);
        var tailMid = new Vector2(55 + sway * 0.5f, 26 - bob);
        var tailTip = new Vector2(47 + sway, 10 - bob);
        c.FillShape(p => MathF.Min(Sdf.Segment(p, tailBase, tailMid, 9f), Sdf.Segment(p, tailMid, tailTip, 8f)), FurDark);
        c.FillShape(p => MathF.Min(Sdf.Segment(p, tailBase, tailMid, 6.5f), Sdf.Segment(p, tailMid, tailTip, 5.5f)), Fur);

        // Legs: front and back pairs swing opposite ways.
        Leg(c, new Vector2(22 + stride, 47 - bob), new Vector2(18 + stride * 1.6f, 58), FurDark);
        Leg(c, new Vector2(38 - stride, 47 - bob), new Vector2(40 - stride * 1.6f, 58), FurDark);

        // Body, belly and head.
        c.FillShape(p => EllipseDistance(p, new Vector2(31, 42 - bob), new Vector2(15, 9)), Fur);
        c.FillShape(p => EllipseDistance(p, new Vector2(27, 46 - bob), new Vector2(9, 4.5f)), Belly);
        var head = new Vector2(15, 33 - bob);
        c.FillShape(p => Sdf.Circle(p, head, 8.5f), Fur);
        c.FillShape(p => Sdf.Circle(p, head + new Vector2(-3, 3), 4f), Belly);
        // Ear, eye and nose.
        c.FillShape(p => Sdf.Segment(p, head + new Vector2(3, -7), head + new Vector2(5, -12), 2.2f), FurDark);
        c.FillShape(p => Sdf.Circle(p, head + new Vector2(-2, -2), 2.3f), Color.FromHex("#111111"));
        c.FillShape(p => Sdf.Circle(p, head + new Vector2(-2.7f, -2.8f), 0.8f), Color.White);
        c.FillShape(p => Sdf.Circle(p, head + new Vector2(-8.2f, 1f), 1.4f), Color.FromHex("#3a1a10"));
        // A dark outline so it reads against the wall.
        Outline(c, new Color(0.1f, 0.05f, 0.02f, 1f));
        var texture = c.ToTexture("WalkerFrame" + k, repeat: false);
        return texture;
    }

    private static void Leg(PixelCanvas c, Vector2 hip, Vector2 foot, Color color) =>
        c.FillShape(p => Sdf.Segment(p, hip, foot, 2.6f), color);

    private static float EllipseDistance(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>Darkens clear pixels that touch the drawing, giving a one-pixel outline.</summary>
    private static void Outline(PixelCanvas c, Color ink)
    {
        var mask = new bool[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                mask[y * Size + x] = c[x, y].A > 0.5f;
        for (int y = 1; y < Size - 1; y++)
            for (int x = 1; x < Size - 1; x++)
            {
                if (mask[y * Size + x]) continue;
                if (mask[y * Size + x - 1] || mask[y * Size + x + 1] || mask[(y - 1) * Size + x] || mask[(y + 1) * Size + x])
                    c[x, y] = ink;
            }
    }
}
