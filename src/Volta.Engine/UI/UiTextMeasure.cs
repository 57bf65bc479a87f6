namespace Volta.Engine.UI;

/// <summary>
/// Text widths for layout. The desktop back end measures with its font and sets <see cref="MeasureWidth"/>;
/// without it (headless runs, tests) a bold sans face is estimated at 0.55 × the font size per character.
/// </summary>
public static class UiTextMeasure
{
    public const float FallbackCharWidth = 0.55f;

    /// <summary>(text, font size in reference pixels) → width in reference pixels.</summary>
    public static Func<string, float, float>? MeasureWidth { get; set; }

    public static float Width(string? text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        var measure = MeasureWidth;
        return measure is not null ? measure(text, fontSize) : text.Length * fontSize * FallbackCharWidth;
    }
}
