using System.Globalization;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress.Store;

/// <summary>One value as the store holds it in memory, with its stored kind code and text.</summary>
internal readonly record struct StoredValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    // Stored kind codes. Fixed numbers, so reordering PreferenceKind can never reinterpret a saved file.
    public const long IntCode = 0;
    public const long FloatCode = 1;
    public const long TextCode = 2;

    public static StoredValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(PreferenceKind.Text, 0, 0f, value);

    public long Code => Kind switch
    {
        PreferenceKind.Int => IntCode,
        PreferenceKind.Float => FloatCode,
        PreferenceKind.Text => TextCode,
        _ => throw new ArgumentOutOfRangeException(nameof(Kind), Kind, "Unknown value kind."),
    };

    /// <summary>
    /// The invariant text of the value. "R" gives the shortest text that parses back to the same float,
    /// including -0, NaN and the infinities.
    /// </summary>
    public string Render()
    {
        if (Kind == PreferenceKind.Text) return Text!;
        Span<char> number = stackalloc char[MaxNumberLength];
        return new string(number[..RenderNumber(number)]);
    }

    /// <summary>Room for the longest text <see cref="RenderNumber"/> writes.</summary>
    public const int MaxNumberLength = 32;

    /// <summary>
    /// Writes a number's invariant text (see <see cref="Render"/>) into <paramref name="destination"/>, without making a
    /// string; returns its length.
    /// </summary>
    public int RenderNumber(Span<char> destination)
    {
        int written;
        bool fits;
        if (Kind == PreferenceKind.Int) fits = Int.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        else if (Kind == PreferenceKind.Float) fits = Float.TryFormat(destination, out written, "R", CultureInfo.InvariantCulture);
        else throw new InvalidOperationException("Only numbers are rendered into a buffer.");
        return fits ? written : throw new ArgumentException("The buffer is too short.", nameof(destination));
    }

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads a stored row; false when its kind code is unknown or its text does not hold a value of that kind.</summary>
    public static bool TryRead(object? kind, object? raw, out StoredValue value)
    {
        value = default;
        if (raw is not string text) return false;
        switch (kind)
        {
            case IntCode when TryParseInt(text, out var i):
                value = Of(i);
                return true;
            case FloatCode when TryParseFloat(text, out var f):
                value = Of(f);
                return true;
            case TextCode:
                value = Of(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// This value as <paramref name="kind"/> when the change loses nothing: an int that a float holds exactly,
    /// a whole float within the int range, a text that is exactly a number's own text, any number as text.
    /// </summary>
    public bool TryConvert(PreferenceKind kind, out StoredValue converted)
    {
        converted = default;
        if (kind == Kind)
        {
            converted = this;
            return true;
        }
        switch (kind)
        {
            case PreferenceKind.Float when Kind == PreferenceKind.Int:
                if ((double)(float)Int != Int) return false;
                converted = Of((float)Int);
                return true;
            case PreferenceKind.Int when Kind == PreferenceKind.Float:
                if (!float.IsFinite(Float) || Float != MathF.Truncate(Float) || Float < int.MinValue || Float >= 2147483648f
                    || BitConverter.SingleToInt32Bits(Float) == int.MinValue) // -0 has no int
                    return false;
                converted = Of((int)Float);
                return true;
            case PreferenceKind.Int when Kind == PreferenceKind.Text:
                if (!TryParseInt(Text!, out var i) || Of(i).Render() != Text) return false;
                converted = Of(i);
                return true;
            case PreferenceKind.Float when Kind == PreferenceKind.Text:
                if (!TryParseFloat(Text!, out var f) || Of(f).Render() != Text) return false;
                converted = Of(f);
                return true;
            case PreferenceKind.Text:
                converted = Of(Render());
                return true;
            default:
                return false;
        }
    }

    public PreferenceEntry ToEntry(string key) => new(key, Kind, Render());
}
