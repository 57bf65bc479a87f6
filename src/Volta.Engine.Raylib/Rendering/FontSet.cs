using System.Numerics;
using Raylib_cs;
using Volta.Engine.Logging;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// The interface font: a bold system TrueType face when one is found, rendered large and mipmapped so it stays crisp
/// when drawn small, or Raylib's built-in pixel font otherwise. Measures and draws single lines of text.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int BaseSize = 72;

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
    private readonly bool _ownsFont;

    public FontSet(Log log)
    {
        string? path = Array.Find(Candidates, File.Exists);
        if (path is not null)
        {
            int[] codepoints = Codepoints();
            var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 0)
            {
                RL.GenTextureMipmaps(ref font.Texture);
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Font = font;
                _ownsFont = true;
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
        var bytes = _utf8.Encode(line);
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

    public void DrawLine(ReadOnlySpan<char> line, Vector2 topLeft, float size, RlColor color)
    {
        if (line.IsEmpty) return;
        var bytes = _utf8.Encode(line);
        fixed (byte* p = bytes) RL.DrawTextEx(Font, (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    public void Dispose()
    {
        if (_ownsFont) RL.UnloadFont(Font);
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
