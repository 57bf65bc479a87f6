/*
 * Turns script text into a list of ScriptAction in time order, which GameRunner hands to its
 * ScriptPlayer. ParseFile reads the file and passes the text to Parse, which drops comments and
 * blank lines and gives each remaining line to ParseLine. The first malformed line throws
 * ScriptException and no list is returned, so a run does not start on half a script: GameRunner
 * prints the message and exits with 2.
 */
using System.Globalization;
using System.Numerics;
using Volta.Engine.Input;

namespace Volta.App.Scripting;

public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Reads a script: lines "at T ACTION" where ACTION is tap [X Y], key NAME, click OBJECTNAME, screenshot PATH,
/// report PATH or quit. "#" starts a comment. Any malformed line is an error naming the line.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptAction> ParseFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // GameRunner catches only ScriptException around this call, so read errors are
            // converted to it and get the same message and exit code as a bad line.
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
            string line = lines[i];
            // Cuts at the first '#' wherever it stands, so "screenshot a#1.png" asks for "a".
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on white space, which also removes the '\r' of Windows line
            // ends; names and paths therefore cannot contain spaces.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            actions.Add(ParseLine(words, lineNo, lines[i].Trim(), source));
        }
        // Stable: lines with the same time keep their order.
        return actions.OrderBy(a => a.At).ThenBy(a => a.Line).ToList();
    }

    private static ScriptAction ParseLine(string[] w, int lineNo, string raw, string source)
    {
        // Builds the exception without throwing it; writing "throw" at the call lets the compiler
        // see that the branch ends there.
        ScriptException Fail(string why) => new($"{source} line {lineNo}: {why}: \"{raw}\"");

        if (w[0] != "at") throw Fail("a line must start with 'at T'");
        if (w.Length < 3) throw Fail("expected 'at T ACTION'");
        // NaN is not below zero, so IsFinite is what rejects it, along with infinity.
        if (!double.TryParse(w[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double at) || at < 0 || !double.IsFinite(at))
            throw Fail($"'{w[1]}' is not a time in seconds");

        string verb = w[2];
        // Counts the words after the verb: "at 2 tap 10 20" has five words, so args is 2.
        int args = w.Length - 3;
        switch (verb)
        {
            case "tap":
                // Position keeps ScriptAction's default, (270, 480).
                if (args == 0) return new ScriptAction(at, ScriptVerb.Tap, lineNo);
                if (args != 2) throw Fail("tap takes no position or 'X Y'");
                if (!float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
                    !float.TryParse(w[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                    throw Fail("tap position must be two numbers");
                // The edges count as inside: "540 960" is accepted, "541 0" is not.
                if (x < 0 || x > 540 || y < 0 || y > 960) throw Fail("tap position must lie within 540 x 960");
                return new ScriptAction(at, ScriptVerb.Tap, lineNo) { Position = new Vector2(x, y) };
            case "key":
                if (args != 1) throw Fail("key takes one key name");
                if (!KeyNames.TryParse(w[3], out var key)) throw Fail($"unknown key '{w[3]}'");
                return new ScriptAction(at, ScriptVerb.Key, lineNo) { Key = key };
            case "click":
                if (args != 1) throw Fail("click takes one object name");
                return new ScriptAction(at, ScriptVerb.Click, lineNo) { Argument = w[3] };
            // Taken only with two arguments; any other count falls to the shared case below, which
            // accepts exactly one.
            case "screenshot" when args == 2:
                if (w[4] != "window") throw Fail("screenshot takes a file path and, if wanted, 'window'");
                return new ScriptAction(at, ScriptVerb.Screenshot, lineNo) { Argument = w[3], AtWindowSize = true };
            case "screenshot":
            case "report":
                if (args != 1) throw Fail($"{verb} takes one file path");
                return new ScriptAction(at, verb == "report" ? ScriptVerb.Report : ScriptVerb.Screenshot, lineNo) { Argument = w[3] };
            case "quit":
                if (args != 0) throw Fail("quit takes nothing");
                return new ScriptAction(at, ScriptVerb.Quit, lineNo);
            default:
                throw Fail($"unknown action '{verb}'");
        }
    }
}
