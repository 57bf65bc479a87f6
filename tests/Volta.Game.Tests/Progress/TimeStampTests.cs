/*
 * Checks the text stamps the game stores for its waits: Format and Write produce them, and Age and
 * AgeStrict turn them back into a time span measured against a device clock. Both work in whole
 * seconds and return null for text they cannot read. They differ on a stamp without AM or PM,
 * which Age accepts and AgeStrict rejects. Culture scopes prove that the machine's language and
 * calendar have no influence.
 */
using Volta.Engine.Device;
using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

public sealed class TimeStampTests
{
    /// <summary>
    /// Chosen for their differences: th-TH and ar-SA default to non-Gregorian calendars, and vi-VN
    /// has its own words for AM and PM.
    /// </summary>
    public static TheoryData<string> Cultures => new() { "vi-VN", "de-DE", "th-TH", "ar-SA", "en-US" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Stamps_use_the_12_hour_clock_with_AM_and_PM_in_every_culture(string culture)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal("2024-03-05 12:30:00 AM", TimeStamp.Format(new DateTime(2024, 3, 5, 0, 30, 0)));
        Assert.Equal("2024-03-05 12:30:00 PM", TimeStamp.Format(new DateTime(2024, 3, 5, 12, 30, 0)));
        Assert.Equal("2024-03-05 09:07:45 PM", TimeStamp.Format(new DateTime(2024, 3, 5, 21, 7, 45)));
        // The fraction is cut, not rounded; rounding 11:59:59.999 AM up would turn it into
        // 12:00:00 PM.
        Assert.Equal("2024-12-31 11:59:59 AM", TimeStamp.Format(new DateTime(2024, 12, 31, 11, 59, 59, 999)));
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_written_stamp_ages_with_the_clock_in_every_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        var prefs = new MemoryPreferences();
        var clock = new ManualDeviceClock(new DateTime(2024, 3, 5, 0, 30, 0, 400));

        TimeStamp.Write(prefs, "DateDaily", clock);
        // The clock now stands at 0.7 seconds past the minute. Both the stamp and the current time
        // drop their fractions, so the age is exactly 24 hours.
        clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromMilliseconds(300));

        Assert.Equal("2024-03-05 12:30:00 AM", prefs.GetString("DateDaily"));
        Assert.Equal(TimeSpan.FromHours(24), TimeStamp.Age(prefs.GetString("DateDaily"), clock));
    }

    /// <summary>
    /// On the 12-hour clock 12:30 AM is 00:30, so 12:30 the same day is 12 hours later. Future
    /// stamps give negative ages rather than null or zero, so callers must expect them.
    /// </summary>
    [Theory]
    // across noon and midnight
    [InlineData("2024-03-05 11:59:30 AM", "2024-03-05 12:00:30", 60)]
    [InlineData("2024-03-05 11:30:00 PM", "2024-03-06 00:30:00", 3600)]
    [InlineData("2024-03-06 12:30:00 AM", "2024-03-06 12:30:00", 12 * 3600)]
    [InlineData("2024-02-28 10:00:00 PM", "2024-03-01 10:00:00", 36 * 3600)] // leap day in between
    // the current time drops its fraction of a second
    [InlineData("2024-03-05 12:00:00 PM", "2024-03-05 12:00:00.999", 0)]
    [InlineData("2024-03-05 12:00:00 PM", "2024-03-05 12:00:04.999", 4)]
    // a stamp in the future, e.g. after the clock was set back
    [InlineData("2024-03-05 10:00:00 PM", "2024-03-05 21:00:00", -3600)]
    [InlineData("2024-03-06 12:00:01 AM", "2024-03-05 23:59:59", -2)]
    public void Age_is_now_minus_the_stamp_in_whole_seconds(string stamp, string now, int expectedSeconds)
    {
        var clock = new ManualDeviceClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), TimeStamp.Age(stamp, clock));
        // With a designator present, the strict reading agrees with the lenient one.
        Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), TimeStamp.AgeStrict(stamp, clock));
    }

    /// <summary>
    /// For example, 21:00 is folded to 09:00 and a stamp of 09:00:00 then has age 0, while 12:15
    /// counts as 00:15 and is one hour before 01:15. On the next day, 13:00 becomes 01:00, which is
    /// 14 hours after 11:00.
    /// </summary>
    [Theory]
    // Without a designator every hour, the stamp's and the current one, is read as a morning hour.
    [InlineData("2024-03-05 09:00:00", "2024-03-05 10:00:00", 3600)]
    [InlineData("2024-03-05 09:00:00", "2024-03-05 21:00:00", 0)]
    [InlineData("2024-03-05 12:15:00", "2024-03-05 01:15:00", 3600)]
    [InlineData("2024-03-04 11:00:00", "2024-03-05 13:00:00", 14 * 3600)]
    public void A_stamp_without_designator_is_read_on_the_morning_clock(string stamp, string now, int expectedSeconds)
    {
        var clock = new ManualDeviceClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), TimeStamp.Age(stamp, clock));
        Assert.Null(TimeStamp.AgeStrict(stamp, clock));
    }

    /// <summary>
    /// Null keeps unreadable text apart from a fresh stamp, whose age is zero. Rows fail on the
    /// hour, designator, month, day, field order or missing seconds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2024-03-05 21:00:00")]    // a 24-hour hour
    [InlineData("2024-03-05 09:00:00 CH")] // a localised designator
    [InlineData("2024-13-05 09:00:00 PM")]
    [InlineData("2024-02-30 09:00:00 AM")]
    [InlineData("05/03/2024 09:00:00 PM")]
    [InlineData("2024-03-05 09:00 PM")]
    public void Unreadable_text_has_no_age(string stamp)
    {
        var clock = new ManualDeviceClock(new DateTime(2024, 3, 5, 22, 0, 0));

        Assert.Null(TimeStamp.Age(stamp, clock));
        Assert.Null(TimeStamp.AgeStrict(stamp, clock));
    }

    [Fact]
    public void Reading_stamps_ignores_the_machine_culture()
    {
        var clock = new ManualDeviceClock(new DateTime(2024, 3, 5, 22, 0, 0));
        using var scope = new CultureScope("th-TH"); // Buddhist calendar: the local year would be 2567

        // Read by the Thai calendar, year 2024 would be 1481 and the age would run to centuries
        // instead of one hour.
        Assert.Equal(TimeSpan.FromHours(1), TimeStamp.Age("2024-03-05 09:00:00 PM", clock));
    }
}
