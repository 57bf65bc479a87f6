using System.Globalization;

namespace Volta.App.Cli;

public sealed class UsageException(string message) : Exception(message);

/// <summary>The game's command line.</summary>
public sealed record GameOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public long? Seed { get; init; }
    public double? FixedDt { get; init; }
    public long? Frames { get; init; }
    public int MaxFps { get; init; } = 60;
    public bool Headless { get; init; }
    public bool Mute { get; init; }
    public string? Script { get; init; }
    public string? Report { get; init; }
    /// <summary>The window's first size in pixels; the reference 540 × 960 when unset.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public const string Usage = """
        Usage: volta [options]
               volta prefs list | prefs get KEY | prefs set KEY int|float|text VALUE  [--data-dir DIR]

          --scene NAME     start in this scene
          --data-dir DIR   keep progress and the log here
          --seed N         seed every random draw
          --fixed-dt S     each frame advances the clock by exactly S seconds
          --frames N       quit after N frames
          --max-fps N      frame rate cap (0 = uncapped; default 60)
          --headless       no window, no GPU, no sound device
          --mute           no sound
          --script FILE    play a script of timed taps, keys, clicks, screenshots and reports
          --report FILE    write a JSON report at exit
          --window WxH     open the window at this size, e.g. 1080x1920 (default 540x960)
        """;

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new UsageException($"{a} needs a value.");
                return args[++i];
            }
            o = a switch
            {
                "--scene" => o with { Scene = Value() },
                "--data-dir" => o with { DataDir = Value() },
                "--seed" => o with { Seed = ParseLong(a, Value()) },
                "--fixed-dt" => o with { FixedDt = ParsePositive(a, Value()) },
                "--frames" => o with { Frames = ParseLong(a, Value(), min: 1) },
                "--max-fps" => o with { MaxFps = (int)ParseLong(a, Value(), min: 0, max: 10000) },
                "--headless" => o with { Headless = true },
                "--mute" => o with { Mute = true },
                "--script" => o with { Script = Value() },
                "--report" => o with { Report = Value() },
                "--window" => o with { WindowSize = ParseSize(a, Value()) },
                "-h" or "--help" => throw new UsageException(""),
                _ => throw new UsageException($"Unknown option '{a}'."),
            };
        }
        return o;
    }

    private static long ParseLong(string name, string text, long min = long.MinValue, long max = long.MaxValue)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) || v < min || v > max)
            throw new UsageException($"{name} needs a whole number{(min > long.MinValue ? $" of at least {min}" : "")}, not '{text}'.");
        return v;
    }

    private static (int, int) ParseSize(string name, string text)
    {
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
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !(v > 0) || v > 1)
            throw new UsageException($"{name} needs a number of seconds above 0 and at most 1, not '{text}'.");
        return v;
    }
}
