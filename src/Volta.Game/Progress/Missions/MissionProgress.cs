using System.Globalization;
using System.Text;
using Volta.Engine.Device;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress.Missions;

/// <summary>
/// Fills missions in from the lifetime counters and the claimed list: kills for positions 0 to 5, days of play for
/// 6 to 8, bosses for 9 to 12.
/// </summary>
public static class MissionProgress
{
    public const int LastKillMission = 5;
    public const int LastLoginMission = 8;
    public const int LastBossMission = 12;

    /// <summary>Sets each measured mission's progress and marks the claimed ones.</summary>
    public static void Fill(IReadOnlyList<MissionEntry> missions, IPreferences prefs, IDeviceClock clock)
    {
        int kills = prefs.ReadInt(ProgressKeys.CountKillEnemy);
        int bosses = prefs.ReadInt(ProgressKeys.CountKillBoss);
        int? days = LoginDays(prefs.ReadText(ProgressKeys.DateLoginGame), clock);
        for (int i = 0; i < missions.Count && i <= LastBossMission; i++)
        {
            if (i <= LastKillMission) missions[i].CurrentValue = kills;
            else if (i <= LastLoginMission) { if (days is { } d) missions[i].CurrentValue = d; }
            else missions[i].CurrentValue = bosses;
        }
        MarkClaimed(missions, prefs.ReadText(ProgressKeys.MissionSuccess));
    }

    /// <summary>Days of play: 1 before the first visit is stamped, else whole days since it, at least 1; null for a stamp that does not read.</summary>
    public static int? LoginDays(string firstVisitStamp, IDeviceClock clock)
    {
        if (firstVisitStamp.Length == 0) return 1;
        if (TimeStamp.Age(firstVisitStamp, clock) is not { } age) return null;
        return Math.Max(1, (int)Math.Floor(Math.Min(age.TotalDays, int.MaxValue)));
    }

    /// <summary>
    /// Marks the missions listed in <paramref name="claimedText"/> (positions joined by commas) as claimed, up to the
    /// first empty piece. A piece that is not a position in the list is passed over.
    /// </summary>
    public static void MarkClaimed(IReadOnlyList<MissionEntry> missions, string claimedText)
    {
        foreach (var position in ClaimedPositions(claimedText))
            if ((uint)position < (uint)missions.Count) missions[position].IsRewarded = true;
    }

    public static IEnumerable<int> ClaimedPositions(string claimedText)
    {
        if (claimedText.Length == 0) yield break;
        foreach (var piece in claimedText.Split(','))
        {
            if (piece.Length == 0) yield break;
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int position)) yield return position;
        }
    }

    /// <summary><paramref name="claimedText"/> with <paramref name="position"/> added at the end.</summary>
    public static string WithClaimed(string claimedText, int position)
    {
        var text = new StringBuilder(claimedText);
        if (text.Length > 0) text.Append(',');
        text.Append(position.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
