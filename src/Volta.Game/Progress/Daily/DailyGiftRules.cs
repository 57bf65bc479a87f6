using Volta.Engine.Device;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress.Daily;

/// <summary>
/// The four-day gift: which day is on offer, what it pays, and how the day moves on a day after a claim. A stamp
/// that cannot be read, or a clock set back before the last claim, moves nothing.
/// </summary>
public static class DailyGiftRules
{
    public const int FirstDay = 1;
    public const int LastDay = 4;
    /// <summary>Shown as the day on offer when none is: every slot stays covered.</summary>
    public const int NoDay = 5;
    /// <summary>The start-up rule looks at days up to this one.</summary>
    public const int LastDayTheStartUpCheckMoves = 7;
    public static readonly TimeSpan WaitBetweenGifts = TimeSpan.FromHours(24);

    private static readonly int[] CoinsByDay = { 100, 300, 500, 1000 };

    /// <summary>The coins day <paramref name="day"/> pays; 0 outside the four days.</summary>
    public static int Coins(int day) => day is >= FirstDay and <= LastDay ? CoinsByDay[day - 1] : 0;

    /// <summary>The day on offer now, or <see cref="NoDay"/>.</summary>
    public static int DayOnOffer(IPreferences prefs)
    {
        int day = prefs.ReadInt(ProgressKeys.IndexDayGift);
        bool onOffer = day is >= FirstDay and <= LastDay && day == prefs.ReadInt(ProgressKeys.HasClaimedDailyGift) + 1;
        return onOffer ? day : NoDay;
    }

    /// <summary>
    /// Claims <paramref name="day"/> and stamps the claim; returns the coins paid. A day that is not on offer pays
    /// nothing and changes nothing, so a stale button cannot pay a gift twice.
    /// </summary>
    public static int Claim(IPreferences prefs, IDeviceClock clock, int day)
    {
        if (day != DayOnOffer(prefs)) return 0;
        int coins = Coins(day);
        using (prefs.BeginBatch())
        {
            prefs.Add(ProgressKeys.CoinGame, coins);
            prefs.SetInt(ProgressKeys.HasClaimedDailyGift, day);
            prefs.SetInt(ProgressKeys.IndexDayGift, day);
            TimeStamp.Write(prefs, ProgressKeys.DateDaily, clock);
        }
        return coins;
    }

    /// <summary>
    /// The check made as the game comes up: a new player gets the wheel's first two spins, and a claimed day whose
    /// wait is over hands on to the next.
    /// </summary>
    public static void StartUpCheck(IPreferences prefs, IDeviceClock clock)
    {
        if (prefs.GetInt(ProgressKeys.NumberTurnSpin, ProgressKeyTable.NumberTurnSpinAbsent) == ProgressKeyTable.NumberTurnSpinAbsent)
            prefs.SetInt(ProgressKeys.NumberTurnSpin, LuckyWheelFirstSpins);

        int day = prefs.ReadInt(ProgressKeys.IndexDayGift);
        if (day is < FirstDay or > LastDayTheStartUpCheckMoves) return;
        if (day != prefs.ReadInt(ProgressKeys.HasClaimedDailyGift)) return;
        if (!WaitIsOver(prefs, clock)) return;
        prefs.SetInt(ProgressKeys.IndexDayGift, day + 1);
    }

    /// <summary>
    /// The check made with the badges: once the wait after the last claim is over, the day after it is offered.
    /// True when that leaves a gift to take, so the daily badge shows.
    /// </summary>
    public static bool BadgeCheck(IPreferences prefs, IDeviceClock clock)
    {
        int day = prefs.ReadInt(ProgressKeys.IndexDayGift);
        if (day is < FirstDay or > LastDay || !WaitIsOver(prefs, clock)) return false;
        prefs.SetInt(ProgressKeys.IndexDayGift, prefs.ReadInt(ProgressKeys.HasClaimedDailyGift) + 1);
        // After the fourth gift the day moves to the end, where nothing waits and the badge stays off.
        return DayOnOffer(prefs) != NoDay;
    }

    /// <summary>The spins a new player starts with.</summary>
    public const int LuckyWheelFirstSpins = 2;

    private static bool WaitIsOver(IPreferences prefs, IDeviceClock clock)
    {
        // No stamp, a stamp that does not read, or one in the future (a clock set back): the wait goes on.
        var age = TimeStamp.Age(prefs.ReadText(ProgressKeys.DateDaily), clock);
        return age is { } span && span >= WaitBetweenGifts;
    }
}
