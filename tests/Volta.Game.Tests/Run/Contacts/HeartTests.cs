/*
 * Follows what a hit costs the hero: hearts, combo, shields and, at the last heart, the run
 * itself. Boxes placed on the hero through ContactRun cause the hits, while bystanders placed high
 * in the shaft show which objects a lost heart clears. Tests that need a special state set it on
 * the hero or in the preferences first. NumberHeartPlayer counts the hearts, whereas the run's
 * Health only tells here whether the run goes on (1) or has ended (0).
 */
using System.Numerics;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Contacts;

public class HeartTests
{
    /// <summary>
    /// High enough above the hero that these objects take no part in the contact and can only
    /// vanish by being cleared.
    /// </summary>
    private static readonly Vector3 FarUp = new(0f, 40f, -5f);

    [Fact]
    public void A_lost_heart_clears_every_chaser_from_the_shaft_and_stops_the_combo()
    {
        var run = new ContactRun();
        var chasers = new[]
        {
            run.PlaceAt("FlyEnemyLeft(Clone)", Tags.BeeEnemy, FarUp),
            run.PlaceAt("BeeEnemyRight(Clone)", Tags.BeeEnemy, FarUp + new Vector3(5f, 0f, 0f)),
        };
        // Tagged Enemy and not BeeEnemy, so it must outlast the clearing that removes the two
        // chasers.
        var bird = run.PlaceAt("BirdEnemyLeft(Clone)", Tags.Enemy, FarUp - new Vector3(5f, 0f, 0f));
        // A combo in progress, so that the -1 checked below is a real change.
        run.Hero.PowerCount = 1;

        run.Touch("BeeEnemyLeft(Clone)", Tags.BeeEnemy);

        Assert.Equal(2, run.Hero.NumberHeartPlayer);
        Assert.Equal(-1, run.Hero.PowerCount);
        Assert.All(chasers, c => Assert.True(c.IsRemoved));
        Assert.False(bird.IsRemoved);
        Assert.True(run.Hero.DeathAudio!.IsPlaying);
        Assert.Equal(1, run.Run.Host.Run().Health);
    }

    [Fact]
    public void The_third_hurt_starts_the_last_heart_and_leaves_the_chasers()
    {
        var run = new ContactRun();
        run.Touch("treeLeft(Clone)", Tags.Enemy);
        run.Touch("treeRight(Clone)", Tags.Enemy);
        Assert.Equal(1, run.Hero.NumberHeartPlayer);
        // Placed only after two hearts are gone, since a lost heart before the last would have
        // cleared it.
        var chaser = run.PlaceAt("BeeEnemyRight(Clone)", Tags.BeeEnemy, FarUp);

        run.Touch("EggLeft(Clone)", Tags.Enemy);

        Assert.Equal(0, run.Hero.NumberHeartPlayer);
        Assert.False(chaser.IsRemoved);
        // With nothing in stock to offer, the last heart ends the run.
        Assert.Equal(0, run.Run.Host.Run().Health);
    }

    [Theory]
    [InlineData("BeeEnemyRight(Clone)", Tags.BeeEnemy)]
    [InlineData("treeLeft(Clone)", Tags.Enemy)]
    public void A_hero_out_of_hearts_is_out_of_play_for_enemies(string name, string tag)
    {
        // A revive in stock gives the game something to offer, so this case differs from the one
        // above, where the last heart ends the run.
        var run = new ContactRun(prefs => prefs.SetInt(Volta.Game.Progress.ProgressKeys.NumberRevive, 1));
        run.Hero.NumberHeartPlayer = 1;
        run.Touch("treeLeft(Clone)", Tags.Enemy);
        Assert.Equal(0, run.Hero.NumberHeartPlayer);
        // Read after the tree, which counts as a met enemy too; only a change caused by the late
        // contact matters.
        int kills = run.Prefs(Volta.Game.Progress.ProgressKeys.CountKillEnemy);

        var late = run.Touch(name, tag);

        Assert.Equal(0, run.Hero.NumberHeartPlayer);
        Assert.Equal(kills, run.Prefs(Volta.Game.Progress.ProgressKeys.CountKillEnemy));
        Assert.False(late.IsRemoved);
        Assert.Equal(-1, run.Hero.PowerCount);
    }

    [Fact]
    public void The_one_hit_shield_takes_the_first_hit_and_the_second_takes_a_heart()
    {
        var run = new ContactRun();
        run.Touch("shieldItem(Clone)");
        Assert.True(run.Hero.IsShowShield);
        // While shielded the hero's own box lets things through; contacts must still arrive.
        run.Run.Step();
        Assert.True(run.Hero.GetComponent<Volta.Engine.Physics.BoxCollider>()!.IsTrigger);

        run.Touch("BeeEnemyLeft(Clone)", Tags.BeeEnemy);
        Assert.False(run.Hero.IsShowShield);
        Assert.False(run.Hero.ShieldPlayer!.ActiveSelf);
        Assert.Equal(3, run.Hero.NumberHeartPlayer);

        // The first bee used up the shield without costing a heart, so an identical one now takes
        // hearts from 3 to 2.
        run.Touch("BeeEnemyLeft(Clone)", Tags.BeeEnemy);
        Assert.Equal(2, run.Hero.NumberHeartPlayer);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Gold_or_the_form_shield_turns_a_hit_into_a_hit_burst(bool gold, bool formShield)
    {
        var run = new ContactRun();
        run.Hero.IsShowShieldPlayerGold = gold;
        run.Hero.IsShowShieldCountDown = formShield;
        // The one-hit shield is up as well and must still be up afterwards: the stronger guard
        // answers first and does not spend it.
        run.Hero.IsShowShield = true;

        // A tree carries no chaser tag, so the only hit burst is the one the guard shows.
        run.Touch("treeLeft(Clone)", Tags.Enemy);

        Assert.Equal(3, run.Hero.NumberHeartPlayer);
        Assert.True(run.Hero.IsShowShield);
        Assert.Equal(1, run.CountNamed(ContactRun.Copy("EffectBeeDie")));
        Assert.True(run.Hero.EnemyHitAudio!.IsPlaying);
        run.Run.Step(62);
        Assert.Equal(0, run.CountNamed(ContactRun.Copy("EffectBeeDie")));
    }

    [Fact]
    public void A_form_makes_the_hero_untouchable()
    {
        var run = new ContactRun();
        // A count of 2 means a form is active. Both a hazard and a chaser are tried, as they are
        // sorted differently.
        run.Hero.PowerCount = 2;
        run.Touch("treeLeft(Clone)", Tags.Enemy);
        run.Touch("BeeEnemyLeft(Clone)", Tags.BeeEnemy);
        Assert.Equal(3, run.Hero.NumberHeartPlayer);
    }
}
