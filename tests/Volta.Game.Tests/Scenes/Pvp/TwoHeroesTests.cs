/*
 * Checks that pickups, hits and purchases stay with the hero they belong to. A test drops a named
 * trigger box on one hero through MatchScene.Touch, then compares the state of both heroes or the
 * saved preferences. Saved gems, kills and the start shield belong to the player alone.
 */
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Pvp;

/// <summary>Two heroes in one run: what one of them meets is its own business.</summary>
public class TwoHeroesTests
{
    /// <summary>
    /// Being a record, it compares by value, so one assert covers every field of a hero at once.
    /// </summary>
    private sealed record HeroSnapshot(int Hearts, bool Shield, bool Gold, bool Magnet, int PowerCount, bool ShieldShown, string Clip);

    private static HeroSnapshot Snap(Hero hero) => new(hero.NumberHeartPlayer, hero.IsShowShield, hero.IsShowShieldPlayerGold,
        hero.IsShowMagnet, hero.PowerCount, hero.ShieldPlayer!.ActiveSelf, hero.MyAnimation?.CurrentClipName ?? "");

    [Theory]
    [InlineData(true, "BeeEnemyRight(Clone)", Tags.BeeEnemy)]
    [InlineData(false, "BeeEnemyRight(Clone)", Tags.BeeEnemy)]
    [InlineData(true, "shieldItem(Clone)", GameObject.Untagged)]
    [InlineData(false, "shieldItem(Clone)", GameObject.Untagged)]
    [InlineData(true, "playerGoldItem(Clone)", GameObject.Untagged)]
    [InlineData(false, "playerGoldItem(Clone)", GameObject.Untagged)]
    [InlineData(true, "magnetItem(Clone)", Tags.Item)]
    [InlineData(false, "magnetItem(Clone)", Tags.Item)]
    public void What_one_hero_meets_changes_nothing_of_the_other(bool rivalMeets, string name, string tag)
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        match.Step();
        var (meets, other) = rivalMeets ? (match.Rival, match.Player) : (match.Player, match.Rival);
        // Both snapshots are taken after landing and just before the touch, so the two frames
        // inside Touch are all that separates them from the later ones. The clip name is included,
        // so even a started animation counts as a change.
        var before = Snap(meets);
        var otherBefore = Snap(other);

        match.Touch(meets, name, tag);

        // Without this check the test would also pass when the touch had no effect on anyone.
        Assert.NotEqual(before, Snap(meets));
        Assert.Equal(otherBefore, Snap(other));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_the_player_s_gem_pickups_go_to_the_balance(bool rivalMeets, int gems)
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        match.Touch(rivalMeets ? match.Rival : match.Player, "GemGame(Clone)");
        // The gem disappears in both cases, so the rival does take it; only the amount saved
        // differs, 0 against 1.
        Assert.Equal(gems, match.Prefs.GetInt(ProgressKeys.GemGame));
        Assert.Null(match.Host.Find("GemGame(Clone)"));
    }

    [Fact]
    public void The_bought_start_shield_goes_to_the_player_s_hero_only()
    {
        // Starting from two shields tells the cases apart: one hero using one leaves 1, both using
        // one would leave 0.
        var match = new MatchScene(prepare: p => p.SetInt(ProgressKeys.NumberStartShield, 2));
        match.StepUntilBothLanded();
        Assert.True(match.Player.IsShowShield);
        Assert.False(match.Rival.IsShowShield);
        Assert.Equal(1, match.Prefs.GetInt(ProgressKeys.NumberStartShield));
    }

    [Fact]
    public void Only_the_player_s_hits_count_as_kills()
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        // The rival's hit comes first so that the count can be seen to stay at 0 before the
        // player's hit makes it 1.
        match.Touch(match.Rival, "BeeEnemyRight(Clone)", Tags.BeeEnemy);
        Assert.Equal(0, match.Prefs.GetInt(ProgressKeys.CountKillEnemy));
        match.Touch(match.Player, "BeeEnemyRight(Clone)", Tags.BeeEnemy);
        Assert.Equal(1, match.Prefs.GetInt(ProgressKeys.CountKillEnemy));
    }
}
