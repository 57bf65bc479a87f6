using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>The run's values in a report: shown while a run scene with a hero is loaded.</summary>
public static class RunReport
{
    private static readonly Action<GameHost, List<KeyValuePair<string, object?>>> Provider = Add;

    /// <summary>Adds the provider once, however many hosts are made.</summary>
    public static void Register()
    {
        ReportState.Register(Provider);
    }

    public static bool IsRunScene(string? scene) =>
        scene is SceneNames.GamePlay or SceneNames.PVP or SceneNames.ModeMusic or SceneNames.BossArena or SceneNames.FormArena;

    /// <summary>The human hero, while a run scene with one is loaded.</summary>
    public static player? LoadedHero(GameHost host) =>
        IsRunScene(host.Scenes.Active?.Name) ? host.FindWithTag(Tags.Player)?.GetComponent<player>() : null;

    private static void Add(GameHost host, List<KeyValuePair<string, object?>> entries)
    {
        var hero = LoadedHero(host);
        if (hero is null) return;
        var position = hero.Transform.Position;
        entries.Add(new("health", player.health));
        entries.Add(new("score", ScoreDisplay.score));
        entries.Add(new("distance", distanceDisplayer.distance));
        entries.Add(new("coinsRun", player.CoinInGame1Level));
        entries.Add(new("hearts", hero.NumberHeartPlayer));
        entries.Add(new("scrollY", staticSpeed.scrollingSpeed.Y));
        entries.Add(new("heroX", position.X));
        entries.Add(new("heroY", position.Y));
        entries.Add(new("isLeft", hero.isLeft));
        entries.Add(new("powerCount", hero.powerCount));
        entries.Add(new("isLockTouch", hero.isLockTouch));
        entries.Add(new("animPlaying", hero.myAnimation?.CurrentClipName ?? ""));
        entries.Add(new("percentScore", player.Percen_ScoreUpgradeGift));
        entries.Add(new("percentCoin", player.Percen_CoinUpgradeGift));
        entries.Add(new("slots", (float[])hero.listTimeTypePowerUpgrade.Clone()));
    }
}
