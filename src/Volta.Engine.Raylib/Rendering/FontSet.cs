using System.Numerics;
using Raylib_cs;
using Volta.Engine.Logging;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The interface font: a bold system TrueType face when one is found, or Raylib's built-in pixel font otherwise.
/// Layout measures with one large, mipmapped rendering of the face (the same in every window); drawing uses a
/// rendering made at the pixel size the text is shown at, so letters land sharp at any window size.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int BaseSize = 72;

    /// <summary>Text shown larger than this many pixels is drawn from the base rendering, scaled up.</summary>
    public const int MaxSizedPixels = 240;

    /// <summary>Renderings kept for drawing; resizing a window through many sizes starts over past this.</summary>
    private const int MaxSizedFonts = 24;

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/ubuntu/Ubuntu-B.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    private readonly Utf8Text _utf8 = new();
    // Layout may measure from another thread (the run's warm-up host lays out its interface in the background), so
    // measuring keeps a buffer per thread; drawing, always on the window's thread, uses the one above.
    [ThreadStatic] private static Utf8Text? _measureText;
    private readonly bool _ownsFont;
    private readonly byte[]? _faceData;
    private readonly int[] _codepoints = Codepoints();
    private readonly Dictionary<int, RlFont> _sized = new(MaxSizedFonts);

    public FontSet(Log log)
    {
        string? path = Array.Find(Candidates, File.Exists);
        if (path is not null)
        {
            var font = RL.LoadFontEx(path, BaseSize, _codepoints, _codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 0)
            {
                RL.GenTextureMipmaps(ref font.Texture);
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                _ownsFont = true;
                _faceData = File.ReadAllBytes(path);
                Source = path;
                return;
            }
        }
        Font = RL.GetFontDefault();
        Source = "built-in";
        log.Info("No TrueType font found; using the built-in pixel font.");
    }

    public RlFont Font { get; }
    public string Source { get; }
    public bool IsTrueType => _ownsFont;

    /// <summary>Extra room between letters: none for a TrueType face, a tenth of the size for the pixel font.</summary>
    public float Spacing(float size) => _ownsFont ? 0f : size / 10f;

    /// <summary>The width of one line of text at <paramref name="size"/> pixels.</summary>
    public float LineWidth(ReadOnlySpan<char> line, float size)
    {
        if (line.IsEmpty) return 0f;
        var bytes = (_measureText ??= new Utf8Text()).Encode(line);
        fixed (byte* p = bytes) return RL.MeasureTextEx(Font, (sbyte*)p, size, Spacing(size)).X;
    }

    /// <summary>The widest line of a text that may hold line breaks.</summary>
    public float TextWidth(string text, float size)
    {
        float widest = 0f;
        ReadOnlySpan<char> rest = text;
        while (true)
        {
            int br = rest.IndexOf('\n');
            widest = MathF.Max(widest, LineWidth(br < 0 ? rest : rest[..br], size));
            if (br < 0) return widest;
            rest = rest[(br + 1)..];
        }
    }

    /// <summary>The width of one line as drawn at <paramref name="size"/> reference pixels, <paramref name="scale"/> window pixels each.</summary>
    public float ShownLineWidth(ReadOnlySpan<char> line, float size, float scale)
    {
        if (line.IsEmpty) return 0f;
        var bytes = _utf8.Encode(line);
        fixed (byte* p = bytes) return RL.MeasureTextEx(ShownFont(size, scale), (sbyte*)p, size, Spacing(size)).X;
    }

    /// <summary>Draws one line at <paramref name="size"/> reference pixels, rendered for <paramref name="scale"/> window pixels per reference pixel.</summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 topLeft, float size, float scale, RlColor color)
    {
        if (line.IsEmpty) return;
        var bytes = _utf8.Encode(line);
        fixed (byte* p = bytes) RL.DrawTextEx(ShownFont(size, scale), (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    /// <summary>The rendering of the face for text shown <paramref name="size"/> × <paramref name="scale"/> pixels tall, made on first use.</summary>
    public RlFont ShownFont(float size, float scale)
    {
        int pixels = (int)MathF.Round(size * scale);
        if (_faceData is null || pixels <= 0 || pixels > MaxSizedPixels || pixels == BaseSize) return Font;
        if (_sized.TryGetValue(pixels, out var font)) return font;
        if (_sized.Count >= MaxSizedFonts) UnloadSized();
        font = RL.LoadFontFromMemory(".ttf", _faceData, pixels, _codepoints, _codepoints.Length);
        if (!RL.IsFontValid(font) || font.GlyphCount == 0) return Font;
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _sized.Add(pixels, font);
        return font;
    }

    public void Dispose()
    {
        UnloadSized();
        if (_ownsFont) RL.UnloadFont(Font);
    }

    private void UnloadSized()
    {
        foreach (var font in _sized.Values) RL.UnloadFont(font);
        _sized.Clear();
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface uses.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (char c in "–—‘’“”•…€™←↑→↓★☆♥✓✔✕✖") list.Add(c);
        return list.ToArray();
    }
}
