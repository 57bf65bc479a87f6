/*
 * Builds the mission list in an order that carries meaning. MissionProgress picks the counter by
 * list position (0 to 5 kills, 6 to 8 days, 9 to 12 bosses), and claimed missions are saved as
 * positions too. Moving or inserting an entry would measure it by another counter and shift
 * existing claims onto other missions.
 */
namespace Volta.Game.Progress.Missions;

/// <summary>The thirteen missions: six for enemies killed, three for days of play, four for bosses beaten.</summary>
public static class MissionCatalog
{
    public const int Count = 13;

    /// <summary>
    /// Builds new entries on each call, so progress and claimed flags filled into one list don't
    /// reach another.
    /// </summary>
    public static List<MissionEntry> Create() => new()
    {
        Mission(0, "Defeat 10 enemies", 10, RewardKind.Coin, 100),
        Mission(1, "Defeat 50 enemies", 50, RewardKind.Coin, 300),
        Mission(2, "Defeat 150 enemies", 150, RewardKind.Gem, 5),
        Mission(3, "Defeat 500 enemies", 500, RewardKind.Coin, 1000),
        Mission(4, "Defeat 1000 enemies", 1000, RewardKind.Gem, 15),
        Mission(5, "Defeat 5000 enemies", 5000, RewardKind.Coin, 5000),
        Mission(6, "Play on 2 days", 2, RewardKind.Coin, 200),
        Mission(7, "Play on 7 days", 7, RewardKind.Gem, 5),
        Mission(8, "Play on 30 days", 30, RewardKind.Coin, 3000),
        Mission(9, "Defeat a boss", 1, RewardKind.Coin, 300),
        Mission(10, "Defeat 5 bosses", 5, RewardKind.Coin, 1000),
        Mission(11, "Defeat 20 bosses", 20, RewardKind.Gem, 10),
        Mission(12, "Defeat 100 bosses", 100, RewardKind.Gem, 30),
    };

    private static MissionEntry Mission(int number, string goal, float target, RewardKind kind, int reward) =>
        new() { Number = number, Goal = goal, TargetValue = target, RewardKind = kind, RewardAmount = reward };
}
