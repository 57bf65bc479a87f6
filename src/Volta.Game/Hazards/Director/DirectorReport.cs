using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Director;

/// <summary>The spawn director's values in a report: kills so far, where the pattern walk is, and what is alive.</summary>
public static class DirectorReport
{
    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        if (!RunReport.IsRunScene(host.Scenes.Active?.Name)) return;
        entries.Add(new("kills", host.Prefs.ReadInt(ProgressKeys.CountKillEnemy)));
        entries.Add(new("coinsAlive", host.CountWithTag(Tags.Coin)));
        var director = host.FindObjectOfType<SpawnDirector>();
        if (director is null) return;
        entries.Add(new("patternList", director.CurrentPatternList));
        entries.Add(new("patternIndex", director.CountEnemy));
        entries.Add(new("repeatTime", director.RepeatTime));
        entries.Add(new("enemiesAlive", EnemiesAlive(director)));
    }

    /// <summary>The director's children tagged as enemies.</summary>
    public static int EnemiesAlive(SpawnDirector director)
    {
        int count = 0;
        var children = director.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.IsRemoved || child.IsRemovalPending) continue;
            if (child.CompareTag(Tags.Enemy) || child.CompareTag(Tags.BeeEnemy)) count++;
        }
        return count;
    }
}
