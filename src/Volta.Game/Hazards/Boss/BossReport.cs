using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Boss;

/// <summary>The boss's values in a report: whether one is alive, its hit points and the saved boss kills.</summary>
public static class BossReport
{
    public const string ArenaSceneName = SceneNames.BossArena;

    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        string? scene = host.Scenes.Active?.Name;
        if (!RunReport.IsRunScene(scene) && scene != ArenaSceneName) return;
        var boss = host.FindWithTag(Tags.Boss)?.GetComponent<BossController>();
        entries.Add(new("bossAlive", boss is not null));
        entries.Add(new("bossHP", boss?.CurrentHP ?? 0f));
        entries.Add(new("bossKills", host.Prefs.ReadInt(ProgressKeys.CountKillBoss)));
    }
}
