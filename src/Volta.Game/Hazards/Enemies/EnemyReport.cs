/*
 * Adds enemy counts to reports through a provider that Register puts in the shared list once; it
 * adds nothing outside a run scene.
 */
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>How many enemies are out in a run, for reports: everything tagged "BeeEnemy" or with a tag containing "enemy".</summary>
public static class EnemyReport
{
    private static readonly Action<GameHost, List<KeyValuePair<string, object?>>> Provider = Add;

    public static void Register()
    {
        if (!ReportState.Providers.Contains(Provider)) ReportState.Providers.Add(Provider);
    }

    /// <summary>
    /// The match is case-sensitive, so "BeeEnemy" does not contain "enemy" and needs its own test.
    /// </summary>
    public static bool IsEnemyTag(string tag) => tag == Tags.BeeEnemy || tag.Contains(Tags.Enemy, StringComparison.Ordinal);

    private static void Add(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        if (!RunReport.IsRunScene(host.Scenes.Active?.Name)) return;
        int all = 0, chasers = 0;
        foreach (var obj in host.Objects)
        {
            // Enemy-tagged parts directly under an enemy are skipped, so that enemy counts once.
            if (obj.Transform.Parent is { } parent && IsEnemyTag(parent.GameObject.Tag)) continue;
            if (!obj.Exists() || !IsEnemyTag(obj.Tag)) continue;
            all++;
            // Bees count in both totals: three bees and two others give 5 and 3.
            if (obj.Tag == Tags.BeeEnemy) chasers++;
        }
        entries.Add(new("enemyCount", all));
        entries.Add(new("beeEnemyCount", chasers));
    }
}
