using Volta.Engine.UI;

namespace Volta.Game.Scenes.Legacy;

/// <summary>Cuts a name to the width it has, ending it with "…", so it never runs under the score beside it.</summary>
public static class RowText
{
    public const string Ellipsis = "…";

    public static string Fit(string text, float width, float fontSize)
    {
        if (UiTextMeasure.Width(text, fontSize) <= width) return text;
        for (int keep = text.Length - 1; keep > 0; keep--)
        {
            string cut = string.Concat(text.AsSpan(0, keep).TrimEnd(), Ellipsis);
            if (UiTextMeasure.Width(cut, fontSize) <= width) return cut;
        }
        return Ellipsis;
    }
}
