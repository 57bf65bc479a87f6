using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Textures;

/// <summary>
/// A picture being painted in floating point, row 0 at the top as in <see cref="Texture2D"/>. Shapes are drawn with
/// soft edges from signed distances, so small icons stay smooth.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly Color[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set => _pixels[y * Width + x] = value;
    }

    public void Fill(Color c) => Array.Fill(_pixels, c);

    /// <summary>Lays <paramref name="c"/> over the pixel with coverage <paramref name="amount"/> (times the colour's alpha).</summary>
    public void Blend(int x, int y, Color c, float amount = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(c.A * amount, 0f, 1f);
        if (a <= 0f) return;
        ref Color d = ref _pixels[y * Width + x];
        float outA = a + d.A * (1f - a);
        if (outA <= 1e-6f) { d = Color.Clear; return; }
        float k = d.A * (1f - a);
        d = new Color((c.R * a + d.R * k) / outA, (c.G * a + d.G * k) / outA, (c.B * a + d.B * k) / outA, outA);
    }

    /// <summary>Adds light (a glow) to the pixel without touching its alpha.</summary>
    public void AddLight(int x, int y, Color c, float amount)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        ref Color d = ref _pixels[y * Width + x];
        d = new Color(MathF.Min(1f, d.R + c.R * amount), MathF.Min(1f, d.G + c.G * amount), MathF.Min(1f, d.B + c.B * amount), d.A);
    }

    public void FillRect(int x0, int y0, int x1, int y1, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                Blend(x, y, c);
    }

    /// <summary>Paints every pixel inside the shape, <paramref name="distance"/> being negative inside, with one pixel of soft edge.</summary>
    public void FillShape(Func<Vector2, float> distance, Func<Vector2, float, Color> paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = distance(p);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) Blend(x, y, paint(p, d), coverage);
            }
    }

    public void FillShape(Func<Vector2, float> distance, Color c) => FillShape(distance, (_, _) => c);

    public Texture2D ToTexture(string name, bool repeat)
    {
        var t = new Texture2D(Width, Height, name) { Repeat = repeat };
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) t.SetPixel(x, y, _pixels[y * Width + x]);
        t.MarkChanged();
        return t;
    }
}

/// <summary>Signed distances of simple shapes (negative inside), in pixels.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner = 0f)
    {
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>Distance to a convex polygon given in either winding.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }
}
