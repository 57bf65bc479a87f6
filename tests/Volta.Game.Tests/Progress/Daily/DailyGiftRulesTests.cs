/*
 * Checks a gift that runs over four days: which day is on offer, what taking it pays and when the
 * next one opens. The tests drive the rules over an in-memory preference store and a clock moved
 * by hand. A claim adds coins and stores the clock's time as a stamp. A later start-up or badge
 * check compares the clock with that stamp and moves on to the next day after 24 hours, so the
 * tests run a check between moving the clock and claiming again.
 */
using Volta.Engine.Device;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Progress.Daily;

namespace Volta.Game.Tests.Progress.Daily;

public class DailyGiftRulesTests
{
    /// <summary>
    /// One minute before midnight, so a single minute changes the calendar date while the 24 hours
    /// have hardly begun.
    /// </summary>
    private static readonly DateTime LateEvening = new(2024, 3, 5, 23, 59, 0);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty store and
    /// a clock at LateEvening.
    /// </summary>
    private readonly MemoryPreferences _prefs = new();
    private readonly ManualDeviceClock _clock = new(LateEvening);

    [Fact]
    public void A_new_player_is_offered_day_one_and_taking_it_pays_100_and_leaves_nothing_on_offer()
    {
        Assert.Equal(1, DailyGiftRules.DayOnOffer(_prefs));
        Assert.Equal(100, DailyGiftRules.Claim(_prefs, _clock, 1));
        Assert.Equal(100, _prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(DailyGiftRules.NoDay, DailyGiftRules.DayOnOffer(_prefs));
        Assert.Equal(TimeStamp.Format(LateEvening), _prefs.ReadText(ProgressKeys.DateDaily));
    }

    [Theory]
    [InlineData(1, false)]          // 23:59 → 00:00: a new calendar day is not a new gift
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(3 * 24 * 60, true)] // days missed: the next gift simply waits
    public void The_next_day_is_offered_24_hours_after_the_claim_whichever_check_runs(int minutesLater, bool offered)
    {
        foreach (bool startUp in new[] { true, false })
        {
            // Each check gets its own store and clock, so what the first pass stored cannot decide
            // the second.
            var prefs = new MemoryPreferences();
            var clock = new ManualDeviceClock(LateEvening);
            DailyGiftRules.Claim(prefs, clock, 1);
            clock.Advance(TimeSpan.FromMinutes(minutesLater));
            if (startUp) DailyGiftRules.StartUpCheck(prefs, clock);
            else DailyGiftRules.BadgeCheck(prefs, clock);
            // At 1439 minutes nothing is on offer and at 1440 day 2 is. After three days it is
            // still day 2, because missed days are not skipped.
            Assert.Equal(offered ? 2 : DailyGiftRules.NoDay, DailyGiftRules.DayOnOffer(prefs));
        }
    }

    [Fact]
    public void Day_two_taken_three_days_late_offers_day_three_only_a_day_after_that_claim()
    {
        DailyGiftRules.Claim(_prefs, _clock, 1);
        _clock.Advance(TimeSpan.FromDays(3));
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.Equal(300, DailyGiftRules.Claim(_prefs, _clock, 2));

        // This is 3 days and 23 hours after the first claim but only 23 hours after the second.
        // Counting from the first claim would offer day 3 too early.
        _clock.Advance(TimeSpan.FromHours(23));
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.False(DailyGiftRules.BadgeCheck(_prefs, _clock));
        Assert.Equal(DailyGiftRules.NoDay, DailyGiftRules.DayOnOffer(_prefs));

        _clock.Advance(TimeSpan.FromHours(1));
        // The badge check reports whether a gift is waiting, and it also moves the offer on when
        // the day is up.
        Assert.True(DailyGiftRules.BadgeCheck(_prefs, _clock));
        Assert.Equal(3, DailyGiftRules.DayOnOffer(_prefs));
    }

    [Fact]
    public void The_four_gifts_pay_1900_and_after_day_four_the_gift_ends_for_good()
    {
        for (int day = 1; day <= 4; day++)
        {
            // On the first pass nothing has been claimed yet, and the check must leave day 1 on
            // offer. On later passes it opens the next day.
            DailyGiftRules.StartUpCheck(_prefs, _clock);
            Assert.True(DailyGiftRules.Claim(_prefs, _clock, day) > 0);
            _clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(100 + 300 + 500 + 1000, _prefs.ReadInt(ProgressKeys.CoinGame));

        Assert.False(DailyGiftRules.BadgeCheck(_prefs, _clock)); // nothing waits, so no badge
        // The index has moved past the last gift. It must stay at 5 through the later checks, so
        // the round neither restarts nor counts on.
        Assert.Equal(5, _prefs.ReadInt(ProgressKeys.IndexDayGift));
        for (int i = 0; i < 3; i++)
        {
            _clock.Advance(TimeSpan.FromDays(2));
            DailyGiftRules.StartUpCheck(_prefs, _clock);
            Assert.False(DailyGiftRules.BadgeCheck(_prefs, _clock));
        }
        Assert.Equal(5, _prefs.ReadInt(ProgressKeys.IndexDayGift));
        Assert.Equal(0, DailyGiftRules.Claim(_prefs, _clock, 5));
        Assert.Equal(1900, _prefs.ReadInt(ProgressKeys.CoinGame));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_next_day_waiting_until_the_claim_plus_a_day()
    {
        DailyGiftRules.Claim(_prefs, _clock, 1);
        // The time since the claim is now minus five days, which is under 24 hours, so no check
        // opens day 2 and claiming it pays 0.
        _clock.Now = LateEvening - TimeSpan.FromDays(5);
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.False(DailyGiftRules.BadgeCheck(_prefs, _clock));
        Assert.Equal(0, DailyGiftRules.Claim(_prefs, _clock, 2));

        _clock.Now = LateEvening + TimeSpan.FromHours(23);
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.Equal(DailyGiftRules.NoDay, DailyGiftRules.DayOnOffer(_prefs));

        // The refused claim did not write a new stamp: the wait still ends 24 hours after the
        // first claim.
        _clock.Now = LateEvening + TimeSpan.FromHours(24);
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.Equal(2, DailyGiftRules.DayOnOffer(_prefs));
        Assert.Equal(300, DailyGiftRules.Claim(_prefs, _clock, 2));
        Assert.Equal(400, _prefs.ReadInt(ProgressKeys.CoinGame));
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("2024-13-45 99:99:99 XM")]
    public void A_stamp_that_does_not_read_changes_nothing(string stamp)
    {
        DailyGiftRules.Claim(_prefs, _clock, 1);
        // Overwrites the good stamp left by the claim, so the checks have a taken gift but no time
        // to count from.
        _prefs.SetString(ProgressKeys.DateDaily, stamp);
        _clock.Advance(TimeSpan.FromDays(10));
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.False(DailyGiftRules.BadgeCheck(_prefs, _clock));
        // The index still names day 1 and the flag still marks it taken. A claim leaves the index
        // alone; only a check moves it on, and here none can, even after ten days.
        Assert.Equal(1, _prefs.ReadInt(ProgressKeys.IndexDayGift));
        Assert.Equal(1, _prefs.ReadInt(ProgressKeys.HasClaimedDailyGift));
    }

    [Fact]
    public void A_day_can_be_taken_only_once()
    {
        Assert.Equal(100, DailyGiftRules.Claim(_prefs, _clock, 1));
        Assert.Equal(0, DailyGiftRules.Claim(_prefs, _clock, 1));
        // A day further ahead is refused as well: only the day on offer pays.
        Assert.Equal(0, DailyGiftRules.Claim(_prefs, _clock, 3));
        Assert.Equal(100, _prefs.ReadInt(ProgressKeys.CoinGame));
        Assert.Equal(TimeStamp.Format(LateEvening), _prefs.ReadText(ProgressKeys.DateDaily));
    }

    [Theory]
    [InlineData(null, 2)]  // never written: the first two spins
    [InlineData(0, 0)]     // spent: stays spent
    [InlineData(1, 1)]
    public void The_start_up_check_gives_the_first_spins_only_to_a_player_who_never_had_any(int? stored, int expected)
    {
        // A null case leaves the key unwritten, so the check has to tell a missing count from a
        // stored 0.
        if (stored is { } s) _prefs.SetInt(ProgressKeys.NumberTurnSpin, s);
        DailyGiftRules.StartUpCheck(_prefs, _clock);
        Assert.Equal(expected, _prefs.ReadInt(ProgressKeys.NumberTurnSpin));
    }
}
