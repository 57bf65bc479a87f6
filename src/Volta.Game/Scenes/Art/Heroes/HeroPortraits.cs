using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Textures;

namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>
/// A round head-and-shoulders picture of each hero, painted in code at <see cref="Size"/> square: the hero's suit and
/// trim, its visor and eyes, and its signature shape, on a night-sky disc. In hero-index order, as the roster and the
/// match's skins are; each is made once per process and shared.
/// </summary>
public static class HeroPortraits
{
    public const int Size = 160;

    private static readonly Lazy<Texture2D>[] Pictures =
        Enumerable.Range(0, HeroLooks.Count).Select(i => new Lazy<Texture2D>(() => Paint(HeroDesign.All[i]))).ToArray();

    private static readonly Lazy<Texture2D> SearchPicture = new(PaintSearch);

    private static readonly Vector2 Centre = new(Size * 0.5f, Size * 0.5f);
    private const float DiscRadius = Size * 0.5f - 3f;
    private static readonly Color Outline = Color.FromHex("#0a0c1c");

    public static Texture2D Of(int heroIndex)
    {
        if ((uint)heroIndex >= HeroLooks.Count) throw new ArgumentOutOfRangeException(nameof(heroIndex), heroIndex, $"Heroes are numbered 0 to {HeroLooks.Count - 1}.");
        return Pictures[heroIndex].Value;
    }

    /// <summary>Every portrait in hero-index order.</summary>
    public static IReadOnlyList<Texture2D> All() => Enumerable.Range(0, HeroLooks.Count).Select(Of).ToArray();

    /// <summary>The picture shown in the opponent's place while the search runs: a radar sweep and a question mark.</summary>
    public static Texture2D Searching() => SearchPicture.Value;

    private static Texture2D Paint(HeroDesign d)
    {
        var c = new PixelCanvas(Size, Size);
        Disc(c, Color.Lerp(Palette.SkyBottom, d.Trim, 0.28f));

        if (d.Signature == HeroSignature.Cape)
            c.FillShape(p => Sdf.Polygon(p, [new(28f, 94f), new(132f, 94f), new(160f, 160f), new(0f, 160f)]), d.SignatureColor * 0.85f);
        if (d.Signature == HeroSignature.Jetpack)
        {
            foreach (float x in new[] { 30f, 130f })
            {
                c.FillShape(p => Sdf.Box(p, new Vector2(x, 118f), new Vector2(11f, 24f), 9f), d.SignatureColor);
                c.FillShape(p => Sdf.Circle(p, new Vector2(x, 148f), 7f), Palette.WindowWarm);
            }
        }
        if (d.Signature == HeroSignature.Trident)
        {
            c.FillShape(p => Sdf.Segment(p, new Vector2(132f, 160f), new Vector2(132f, 34f), 3.5f), d.SignatureColor);
            foreach (float x in new[] { 120f, 132f, 144f })
                c.FillShape(p => Sdf.Segment(p, new Vector2(x, 44f), new Vector2(x, 22f), 3f), d.SignatureColor);
            c.FillShape(p => Sdf.Segment(p, new Vector2(120f, 44f), new Vector2(144f, 44f), 3f), d.SignatureColor);
        }
        if (d.Signature == HeroSignature.Ring) Ring(c, d, frontHalf: false);

        // Shoulders and chest, with the trim's collar.
        c.FillShape(p => Sdf.Box(p, new Vector2(80f, 146f), new Vector2(58f, 34f), 26f), (p, _) => Shade(d.Suit, p, 112f, 60f));
        c.FillShape(p => Sdf.Box(p, new Vector2(80f, 116f), new Vector2(26f, 8f), 7f), d.Trim);
        c.FillShape(p => Sdf.Box(p, new Vector2(80f, 142f), new Vector2(6f, 20f), 4f), d.Trim * 0.9f);

        // The helmet: a lit sphere with a trim crest, the dark visor and the eyes' glow.
        c.FillShape(p => Sdf.Circle(p, new Vector2(80f, 70f), 37f), Outline);
        c.FillShape(p => Sdf.Circle(p, new Vector2(80f, 70f), 35f), (p, _) => Shade(d.Suit, p, 36f, 70f));
        c.FillShape(p => Sdf.Box(p, new Vector2(80f, 44f), new Vector2(5f, 11f), 4f), d.Trim);
        c.FillShape(p => Sdf.Box(p, new Vector2(80f, 76f), new Vector2(27f, 11f), 10f), Color.FromHex("#141826"));
        foreach (float x in new[] { 68f, 92f })
        {
            Glow(c, new Vector2(x, 76f), 10f, d.Eyes);
            c.FillShape(p => Sdf.Circle(p, new Vector2(x, 76f), 4.2f), d.Eyes);
        }
        c.FillShape(p => Sdf.Circle(p, new Vector2(66f, 54f), 7f), Color.White.WithAlpha(0.35f));

        if (d.Signature == HeroSignature.Wings)
        {
            c.FillShape(p => Sdf.Polygon(p, [new(44f, 58f), new(14f, 38f), new(22f, 54f), new(10f, 58f), new(44f, 72f)]), d.SignatureColor);
            c.FillShape(p => Sdf.Polygon(p, [new(116f, 58f), new(116f, 72f), new(150f, 58f), new(138f, 54f), new(146f, 38f)]), d.SignatureColor);
        }
        if (d.Signature == HeroSignature.Ring) Ring(c, d, frontHalf: true);

        KeepInsideDisc(c);
        return c.ToTexture("Portrait" + d.Name, repeat: false);
    }

    /// <summary>A tilted ring around the helmet, drawn in two halves so it passes behind and then in front of it.</summary>
    private static void Ring(PixelCanvas c, HeroDesign d, bool frontHalf)
    {
        c.FillShape(p =>
        {
            var q = p - new Vector2(80f, 74f);
            bool front = q.Y > 0f;
            if (front != frontHalf) return 1f;
            float e = new Vector2(q.X / 60f, q.Y / 16f).Length();
            return MathF.Abs(e - 1f) * 14f - 3.5f;
        }, d.SignatureColor);
    }

    private static void Disc(PixelCanvas c, Color tint)
    {
        c.FillShape(p => Sdf.Circle(p, Centre, DiscRadius), (p, _) =>
            Color.Lerp(tint, Palette.SkyTop, Math.Clamp(Vector2.Distance(p, Centre) / DiscRadius, 0f, 1f) * 0.8f));
    }

    /// <summary>A colour lit from above: lighter at <paramref name="top"/>, darker over <paramref name="height"/> pixels below.</summary>
    private static Color Shade(Color colour, Vector2 p, float top, float height)
    {
        float t = Math.Clamp((p.Y - top) / height, 0f, 1f);
        return Color.Lerp(Color.Lerp(colour, Color.White, 0.18f), colour * 0.62f, t);
    }

    private static void Glow(PixelCanvas c, Vector2 at, float radius, Color colour)
    {
        for (int y = (int)(at.Y - radius); y <= at.Y + radius; y++)
            for (int x = (int)(at.X - radius); x <= at.X + radius; x++)
            {
                float k = 1f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), at) / radius;
                if (k > 0f) c.AddLight(x, y, colour, k * k * 0.6f);
            }
    }

    /// <summary>Clears what lies outside the disc, with a soft edge, so the picture is round.</summary>
    private static void KeepInsideDisc(PixelCanvas c)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float inside = Math.Clamp(0.5f - Sdf.Circle(new Vector2(x + 0.5f, y + 0.5f), Centre, DiscRadius), 0f, 1f);
                if (inside < 1f) c[x, y] = c[x, y] with { A = c[x, y].A * inside };
            }
    }

    private static Texture2D PaintSearch()
    {
        var c = new PixelCanvas(Size, Size);
        Disc(c, Color.FromHex("#1d2a52"));
        foreach (float r in new[] { 24f, 44f, 64f })
            c.FillShape(p => MathF.Abs(Vector2.Distance(p, Centre) - r) - 1.2f, Palette.NeonCyan.WithAlpha(0.45f));
        // The sweep: a wedge that fades behind its leading edge.
        c.FillShape(p => Sdf.Circle(p, Centre, DiscRadius - 4f), (p, _) =>
        {
            var q = p - Centre;
            float angle = MathF.Atan2(q.Y, q.X);
            float behind = (angle - (-MathF.PI / 2f) + MathF.Tau) % MathF.Tau;
            float k = behind < 1.4f ? 1f - behind / 1.4f : 0f;
            return Palette.NeonCyan.WithAlpha(0.5f * k * k);
        });
        c.FillShape(p => Sdf.Segment(p, Centre, Centre + new Vector2(0f, -(DiscRadius - 4f)), 1.6f), Palette.NeonCyan);
        // A question mark in the middle.
        c.FillShape(p => MathF.Max(MathF.Abs(Vector2.Distance(p, new Vector2(80f, 68f)) - 17f) - 6f, -(p.X - 70f) * 0.0f + (p.Y > 74f && p.X < 80f ? 1f : -1f)), Color.White);
        c.FillShape(p => Sdf.Segment(p, new Vector2(84f, 84f), new Vector2(80f, 96f), 6f), Color.White);
        c.FillShape(p => Sdf.Circle(p, new Vector2(80f, 114f), 7f), Color.White);
        KeepInsideDisc(c);
        return c.ToTexture("PortraitSearching", repeat: false);
    }
}
