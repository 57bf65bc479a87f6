using System.Globalization;
using Volta.Engine.Device;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>
/// Saved time stamps: local wall-clock time as text such as "2024-03-05 09:07:45 PM", and the age of a stamp,
/// the one way the game measures elapsed time between sessions.
/// </summary>
public static class TimeStamp
{
    public const string Pattern = "yyyy-MM-dd hh:mm:ss tt";

    /// <summary>The second reading of a stamp: 12-hour clock without a designator, so every hour counts as a morning hour.</summary>
    public const string FallbackPattern = "yyyy-MM-dd hh:mm:ss";

    // The invariant culture's Gregorian calendar, "AM" and "PM" and ":" are fixed whatever the machine's language; used
    // as it is, without a copy, the first stamp of a session (at the first results screen, mid-session) makes none.
    private static readonly DateTimeFormatInfo StampFormat = CultureInfo.InvariantCulture.DateTimeFormat;

    public static string Format(DateTime time) => time.ToString(Pattern, StampFormat);

    /// <summary>Stores the clock's current local time under <paramref name="key"/>.</summary>
    public static void Write(IPreferences prefs, string key, IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(clock);
        prefs.SetString(key, Format(clock.Now));
    }

    /// <summary>
    /// Now minus the stamp, in whole seconds; negative for a stamp in the future. A stamp that does not read
    /// with the full pattern is read again without the designator. Null when neither reading works or the text is empty.
    /// </summary>
    public static TimeSpan? Age(string stampText, IDeviceClock clock) =>
        AgeWith(stampText, clock, Pattern) ?? AgeWith(stampText, clock, FallbackPattern);

    /// <summary>Like <see cref="Age"/> but with the full pattern only.</summary>
    public static TimeSpan? AgeStrict(string stampText, IDeviceClock clock) => AgeWith(stampText, clock, Pattern);

    private static TimeSpan? AgeWith(string? stampText, IDeviceClock clock, string pattern)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (string.IsNullOrEmpty(stampText)) return null;
        if (!TryRead(stampText, pattern, out var stamp)) return null;
        // Rendering now and reading it back drops the sub-second part, and under the fallback pattern
        // folds an afternoon hour onto the morning, just as the stamp was read.
        if (!TryRead(clock.Now.ToString(pattern, StampFormat), pattern, out var now)) return null;
        return now - stamp;
    }

    private static bool TryRead(string text, string pattern, out DateTime time) =>
        DateTime.TryParseExact(text, pattern, StampFormat, DateTimeStyles.None, out time);
}
