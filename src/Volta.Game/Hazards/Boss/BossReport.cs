using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>The boss's values in a report: whether one is alive, its hit points and the saved boss kills.</summary>
public static class BossReport
{
    public const string ArenaSceneName = SceneNames.BossArena;

    private static readonly Action<GameHost, List<KeyValuePair<string, object?>>> Provider = Add;

    /// <summary>Adds the provider once, however many hosts are made.</summary>
    public static void Register()
    {
        ReportState.Register(Provider);
    }

    private static void Add(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        string? scene = host.Scenes.Active?.Name;
        if (!RunReport.IsRunScene(scene) && scene != ArenaSceneName) return;
        var boss = host.FindWithTag(Tags.Boss)?.GetComponent<BossController>();
        entries.Add(new("bossAlive", boss is not null));
        entries.Add(new("bossHP", boss?.currentHP ?? 0f));
        entries.Add(new("bossKills", host.Prefs.ReadInt(ProgressKeys.CountKillBoss)));
    }
}
