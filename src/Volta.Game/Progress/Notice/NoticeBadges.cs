using Volta.Engine;
using Volta.Game.Progress.Daily;

namespace Volta.Game.Progress.Notice;

/// <summary>The badge check for the wheel and the daily gift, run as the hub opens and after every gift or prize claim.</summary>
public static class NoticeBadges
{
    public static void Check(GameHost host, NoticeBadge? wheelBadge, NoticeBadge? dailyBadge)
    {
        var prefs = host.Prefs;
        int spins = prefs.ReadInt(ProgressKeys.NumberTurnSpin);
        // A negative count is no count at all: the badge keeps what it shows.
        if (spins > 0) wheelBadge?.Show(true, spins);
        else if (spins == 0) wheelBadge?.Show(false);

        bool firstGiftWaits = prefs.ReadInt(ProgressKeys.HasClaimedDailyGift) == 0 && prefs.ReadInt(ProgressKeys.IndexDayGift) == 1;
        dailyBadge?.Show(firstGiftWaits);
        if (DailyGiftRules.BadgeCheck(prefs, host.DeviceClock)) dailyBadge?.Show(true);
    }
}
