using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>The run's values in a report: shown while a run scene with a hero is loaded.</summary>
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
        var hero = LoadedHero(host);
        if (hero is null) return;
        var position = hero.Transform.Position;
        entries.Add(new("health", host.Run().Health));
        entries.Add(new("score", host.Run().Score));
        entries.Add(new("distance", host.Run().Distance));
        entries.Add(new("coinsRun", host.Run().CoinsCollected));
        entries.Add(new("hearts", hero.NumberHeartPlayer));
        entries.Add(new("scrollY", host.Run().ScrollVelocity.Y));
        entries.Add(new("heroX", position.X));
        entries.Add(new("heroY", position.Y));
        entries.Add(new("isLeft", hero.IsLeft));
        entries.Add(new("powerCount", hero.PowerCount));
        entries.Add(new("isLockTouch", hero.IsLockTouch));
        entries.Add(new("animPlaying", hero.MyAnimation?.CurrentClipName ?? ""));
        entries.Add(new("percentScore", host.Run().ScoreBonusPercent));
        entries.Add(new("percentCoin", host.Run().CoinBonusPercent));
        entries.Add(new("slots", (float[])hero.EffectDurations.Clone()));
    }
}
