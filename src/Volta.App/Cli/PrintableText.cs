/*
 * Keeps outside text on one line: HasControl lets a caller refuse it, while Escape rewrites
 * control characters, and backslashes too so that a typed \t differs from a real tab.
 */
using System.Globalization;
using System.Text;

namespace Volta.App.Cli;

/// <summary>Texts from outside shown on one line: control characters escaped, long texts cut.</summary>
public static class PrintableText
{
    public static bool HasControl(string text) => text.Any(char.IsControl);

    public static string Escape(string text, int maxLength = int.MaxValue)
    {
        var sb = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        foreach (var c in text)
        {
            // The limit is checked before each character, so an escape may overshoot it: a, b,
            // tab, c with limit 3 gives ab\t and the ellipsis, five characters.
            if (sb.Length >= maxLength)
            {
                sb.Append('…');
                break;
            }
            switch (c)
            {
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\\': sb.Append("\\\\"); break;
                default:
                    if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }
}
