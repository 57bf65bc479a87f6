using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// The run's values in a report: the shared ones from the first run on, kept after the run until the next one starts,
/// so a script can read how a run ended; the hero's own while a run scene with a hero is loaded.
/// </summary>
public static class RunReport
{
    public static bool IsRunScene(string? scene) =>
        scene is SceneNames.GamePlay or SceneNames.Pvp or SceneNames.ModeMusic or SceneNames.BossArena or SceneNames.FormArena;

    /// <summary>The human hero, while a run scene with one is loaded.</summary>
    public static Hero? LoadedHero(GameHost host) =>
        IsRunScene(host.Scenes.Active?.Name) ? host.FindWithTag(Tags.Player)?.GetComponent<Hero>() : null;

    /// <summary>Adds this part's report entries for the current scene.</summary>
    public static void AddEntries(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        var run = host.Services.Find<RunState>();
        if (run is null) return;
        var hero = LoadedHero(host);
        entries.Add(new("health", run.Health));
        entries.Add(new("score", run.Score));
        entries.Add(new("distance", run.Distance));
        entries.Add(new("coinsRun", run.CoinsCollected));
        entries.Add(new("hearts", hero?.NumberHeartPlayer ?? run.Hearts));
        entries.Add(new("scrollY", run.ScrollVelocity.Y));
        entries.Add(new("percentScore", run.ScoreBonusPercent));
        entries.Add(new("percentCoin", run.CoinBonusPercent));
        if (hero is null) return;
        var position = hero.Transform.Position;
        entries.Add(new("heroX", position.X));
        entries.Add(new("heroY", position.Y));
        entries.Add(new("isLeft", hero.IsLeft));
        entries.Add(new("powerCount", hero.PowerCount));
        entries.Add(new("isLockTouch", hero.IsLockTouch));
        entries.Add(new("animPlaying", hero.MyAnimation?.CurrentClipName ?? ""));
        entries.Add(new("slots", (float[])hero.EffectDurations.Clone()));
    }
}
