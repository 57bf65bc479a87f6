using System.Globalization;
using System.Numerics;
using Volta.Engine.Input;

namespace Volta.App.Scripting;

public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Reads a script: lines "at T ACTION" where ACTION is tap [X Y], key NAME (or a combination such as shift+tab),
/// button NAME (a gamepad button), axis NAME VALUE (a gamepad stick or trigger), click OBJECTNAME,
/// screenshot PATH [window], report PATH or quit. A path in double quotes may hold spaces. "#" starts a comment. Any
/// malformed line is an error naming the line.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptAction> ParseFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"Cannot read script '{path}': {e.Message}");
        }
        return Parse(text, path);
    }

    public static IReadOnlyList<ScriptAction> Parse(string text, string source = "script")
    {
        var actions = new List<ScriptAction>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            string raw = lines[i].Trim();
            if (!TrySplit(lines[i], out var words))
                throw new ScriptException($"{source} line {lineNo}: a quoted path has no closing quote: \"{Shown(raw)}\"");
            if (words.Count == 0) continue;
            actions.Add(ParseLine(words.ToArray(), lineNo, raw, source));
        }
        // Stable: lines with the same time keep their order.
        return actions.OrderBy(a => a.At).ThenBy(a => a.Line).ToList();
    }

    private const int ShownLength = 80;

    /// <summary>The line as an error shows it: cut short, control characters escaped.</summary>
    private static string Shown(string raw) => Volta.App.Cli.PrintableText.Escape(raw, ShownLength);

    /// <summary>
    /// Words separated by blanks; a word in double quotes may hold blanks and '#' (a path with a space). A '#' outside
    /// quotes starts a comment. False when a quote is not closed.
    /// </summary>
    private static bool TrySplit(string line, out List<string> words)
    {
        words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '#') break;
            if (line[i] == '"')
            {
                int close = line.IndexOf('"', i + 1);
                if (close < 0) return false;
                words.Add(line[(i + 1)..close]);
                i = close + 1;
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#') i++;
            words.Add(line[start..i]);
        }
        return true;
    }

    private static ScriptAction ParseLine(string[] w, int lineNo, string raw, string source)
    {
        ScriptException Fail(string why) => new($"{source} line {lineNo}: {why}: \"{Shown(raw)}\"");

        if (w[0] != "at") throw Fail("a line must start with 'at T'");
        if (w.Length < 3) throw Fail("expected 'at T ACTION'");
        if (!double.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double at) || at < 0 || !double.IsFinite(at))
            throw Fail($"'{w[1]}' is not a time in seconds");

        string verb = w[2];
        int args = w.Length - 3;
        switch (verb)
        {
            case "tap":
                if (args == 0) return new ScriptAction(at, ScriptVerb.Tap, lineNo);
                if (args != 2) throw Fail("tap takes no position or 'X Y'");
                if (!float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
                    !float.TryParse(w[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                    throw Fail("tap position must be two numbers");
                if (!float.IsFinite(x) || !float.IsFinite(y) || x < 0 || x > 540 || y < 0 || y > 960)
                    throw Fail("tap position must lie within 540 x 960");
                return new ScriptAction(at, ScriptVerb.Tap, lineNo) { Position = new Vector2(x, y) };
            case "key":
            {
                if (args != 1) throw Fail("key takes one key name");
                var names = w[3].Split('+');
                var keys = new Key[names.Length];
                for (int k = 0; k < names.Length; k++)
                    if (!KeyNames.TryParse(names[k], out keys[k])) throw Fail($"unknown key '{names[k]}'");
                return new ScriptAction(at, ScriptVerb.Key, lineNo) { Key = keys[^1], Modifiers = keys[..^1] };
            }
            case "button":
                if (args != 1) throw Fail("button takes one gamepad button name");
                if (!GamepadNames.TryParseButton(w[3], out var button)) throw Fail($"unknown gamepad button '{w[3]}'");
                return new ScriptAction(at, ScriptVerb.Button, lineNo) { Button = button };
            case "axis":
            {
                if (args != 2) throw Fail("axis takes an axis name and a value");
                if (!GamepadNames.TryParseAxis(w[3], out var axis)) throw Fail($"unknown gamepad axis '{w[3]}'");
                bool trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
                if (!float.TryParse(w[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value) ||
                    value > 1f || value < (trigger ? 0f : -1f))
                    throw Fail($"an axis value must be a number from {(trigger ? "0" : "-1")} to 1");
                return new ScriptAction(at, ScriptVerb.Axis, lineNo) { Axis = axis, Value = value };
            }
            case "click":
                if (args != 1) throw Fail("click takes one object name");
                return new ScriptAction(at, ScriptVerb.Click, lineNo) { Argument = w[3] };
            case "screenshot":
                if (args == 2 && w[4] == "window")
                    return new ScriptAction(at, ScriptVerb.Screenshot, lineNo) { Argument = w[3], WholeWindow = true };
                if (args != 1) throw Fail("screenshot takes one file path, and 'window' for the whole window");
                return new ScriptAction(at, ScriptVerb.Screenshot, lineNo) { Argument = w[3] };
            case "report":
                if (args != 1) throw Fail("report takes one file path");
                return new ScriptAction(at, ScriptVerb.Report, lineNo) { Argument = w[3] };
            case "quit":
                if (args != 0) throw Fail("quit takes nothing");
                return new ScriptAction(at, ScriptVerb.Quit, lineNo);
            default:
                throw Fail($"unknown action '{verb}'");
        }
    }
}
