/*
 * Turns the command-line arguments into an immutable record of settings. Parse starts from the
 * defaults and walks the arguments once, left to right, replacing the record with a changed copy
 * for each option, while the private parsers check numbers and sizes. A rejected argument ends the
 * walk with a UsageException that names the option, so a caller gets either a complete record or
 * one sentence to show the user. The Usage text is kept by hand, so a new option needs a property,
 * an arm in Parse and a line there.
 */
using System.Globalization;

namespace Volta.App.Cli;

public sealed class UsageException(string message) : Exception(message);

/// <summary>The game's command line.</summary>
public sealed record GameOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? ConfigDir { get; init; }
    /// <summary>
    /// Null means no seed was given, which is different from a seed of 0; negative seeds are
    /// accepted too, since Parse sets no bounds for this option.
    /// </summary>
    public long? Seed { get; init; }
    public double? FixedDt { get; init; }
    public long? Frames { get; init; }
    public int MaxFps { get; init; } = 60;
    public bool Headless { get; init; }
    public bool Mute { get; init; }
    public string? Script { get; init; }
    public string? Report { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? AudioOut { get; init; }
    public bool Autoplay { get; init; }
    public int ReactionMs { get; init; } = DefaultReactionMs;

    public const int DefaultReactionMs = 150;
    public const int MaxReactionMs = 2000;
    /// <summary>The window's first size in pixels; the reference 540 × 960 when unset.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// The upper bounds here and in MaxReactionMs also keep the casts from long to int in Parse
    /// within range.
    /// </summary>
    public const int MaxFpsLimit = 10000;

    /// <summary>
    /// Defaults such as 60, 150 and 540x960 are typed into this text, so changing DefaultReactionMs
    /// or MaxFps means editing it as well.
    /// </summary>
    public const string Usage = """
        Usage: volta [options]
               volta prefs list | prefs get KEY | prefs set KEY int|float|text VALUE [--new]  [--data-dir DIR]

          --scene NAME     start in this scene
          --data-dir DIR   keep progress and the log here
          --config-dir DIR read (or write) the settings file here
          --seed N         seed every random draw
          --fixed-dt S     each frame advances the clock by exactly S seconds
          --frames N       quit after N frames
          --max-fps N      frame rate cap (0 = uncapped; default 60)
          --headless       no window, no GPU, no sound device
          --mute           no sound
          --script FILE    play a script of timed taps, keys, gamepad buttons, clicks, screenshots and reports
          --report FILE    write a JSON report at exit
          --window WxH     open the window at this size, e.g. 1080x1920 (default 540x960)
          --audio-out FILE write everything the mixer plays to a WAV file
          --autoplay       the game plays itself, seeing only what is on screen
          --reaction-ms N  the self-player's reaction time (default 150)
          --version        print the version and stop
          -h, --help       print this help, the script actions and where the game keeps its files, and stop
        """;

    /// <summary>
    /// An empty list gives the defaults, and the last use of a repeated option wins: "--seed 5
    /// --mute --seed 9" gives Seed 9 and Mute true.
    /// </summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new UsageException($"{a} needs a value.");
                // "--data-dir --headless" is a forgotten value, not a folder named "--headless".
                if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{a} needs a value, not the option '{args[i + 1]}'.");
                // Moves the loop's own index onto the value, so that the value is not read as an
                // option next. Only a double dash is refused above, which lets "--seed -5"
                // through.
                return args[++i];
            }
            // Checks only that the text is not blank; the disk is not touched. Inside Parse this
            // name hides System.IO.Path.
            string Path()
            {
                string path = Value();
                if (string.IsNullOrWhiteSpace(path)) throw new UsageException($"{a} needs a non-empty path.");
                return path;
            }
            // Only the matching arm runs, so an argument is consumed just for options that take a
            // value.
            o = a switch
            {
                "--scene" => o with { Scene = Value() },
                "--data-dir" => o with { DataDir = Path() },
                "--config-dir" => o with { ConfigDir = Path() },
                "--seed" => o with { Seed = ParseLong(a, Value()) },
                "--fixed-dt" => o with { FixedDt = ParsePositive(a, Value()) },
                "--frames" => o with { Frames = ParseLong(a, Value(), min: 1) },
                "--max-fps" => o with { MaxFps = (int)ParseLong(a, Value(), min: 0, max: MaxFpsLimit) },
                "--headless" => o with { Headless = true },
                "--mute" => o with { Mute = true },
                "--script" => o with { Script = Path() },
                "--report" => o with { Report = Path() },
                "-h" or "--help" => o with { ShowHelp = true },
                "--version" => o with { ShowVersion = true },
                "--audio-out" => o with { AudioOut = Path() },
                "--autoplay" => o with { Autoplay = true },
                "--reaction-ms" => o with { ReactionMs = (int)ParseLong(a, Value(), min: 0, max: MaxReactionMs) },
                "--window" => o with { WindowSize = ParseSize(a, Value()) },
                _ => throw new UsageException($"Unknown option '{a}'."),
            };
        }
        return o;
    }

    /// <summary>
    /// Both bounds are inclusive, and the extreme long values stand for "no bound" in the message:
    /// "--frames 0" is answered with "of at least 1", "--max-fps 10001" with "from 0 to 10000".
    /// </summary>
    private static long ParseLong(string name, string text, long min = long.MinValue, long max = long.MaxValue)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) || v < min || v > max)
        {
            string range = (min > long.MinValue, max < long.MaxValue) switch
            {
                (true, true) => $" from {min} to {max}",
                (true, false) => $" of at least {min}",
                (false, true) => $" of at most {max}",
                _ => "",
            };
            throw new UsageException($"{name} needs a whole number{range}, not '{text}'.");
        }
        return v;
    }

    private static (int, int) ParseSize(string name, string text)
    {
        // The separator is a lower-case x, so "1080X1920" stays one part and fails.
        // NumberStyles.None also refuses signs and spaces, and each side must be 64 to 16384.
        string[] parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return (w, h);
        throw new UsageException($"{name} needs a size like 1080x1920, not '{text}'.");
    }

    private static double ParsePositive(string name, string text)
    {
        // Written as !(v > 0) because NaN fails every comparison: v <= 0 would let it through.
        // Infinity is caught by v > 1.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !(v > 0) || v > 1)
            throw new UsageException($"{name} needs a number of seconds above 0 and at most 1, not '{text}'.");
        return v;
    }
}
