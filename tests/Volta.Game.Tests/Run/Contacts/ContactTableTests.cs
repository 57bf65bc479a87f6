/*
 * Drops a named and tagged trigger box onto the hero and checks what the contact did to hearts,
 * saved counters, sounds, spawned copies and the box itself. Each test builds its own ContactRun,
 * which starts with three hearts and the hero on the right wall after the entrance. Whatever the
 * contact depends on, such as a leap, a flag or a template, must be set before Touch, because
 * Touch also steps the frames in which the contact arrives. The table covers sorting by name and
 * tag, and the later tests follow single kinds of contact further.
 */
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Contacts;

public class ContactTableTests
{
    /// <summary>
    /// When the box must be gone: within Touch's two frames, later than those but within ten, or
    /// not at all in 32 frames.
    /// </summary>
    public enum Removal { AtOnce, AfterATenth, Never }

    [Theory]
    // A pickup name wins over an enemy tag.
    [InlineData("shieldItem(Clone)", Tags.Enemy, false, 3, 0, Removal.AtOnce)]
    [InlineData("GemGame(Clone)", Tags.BeeEnemy, false, 3, 0, Removal.AtOnce)]
    // A chaser on the wall costs a heart; mid-leap it is a kill. Both count as met enemies.
    [InlineData("BeeEnemyLeft(Clone)", Tags.BeeEnemy, false, 2, 1, Removal.AtOnce)]
    [InlineData("BeeEnemyLeft(Clone)", Tags.BeeEnemy, true, 3, 1, Removal.AtOnce)]
    [InlineData("BirdEnemyRight(Clone)", Tags.Enemy, true, 3, 1, Removal.AtOnce)]
    [InlineData("EggLeft(Clone)", Tags.Enemy, false, 2, 1, Removal.AtOnce)]
    // Hazards hurt even mid-leap, by name alone.
    [InlineData("treeLeft(Clone)", Tags.Enemy, true, 2, 1, Removal.AtOnce)]
    [InlineData("ClimbingThrower(Clone)", GameObject.Untagged, true, 2, 1, Removal.AtOnce)]
    // Any tag with "enemy" in it is an enemy.
    [InlineData("thing", "bigenemyboss", false, 2, 1, Removal.AtOnce)]
    // A shot is harmless to the human hero: it is not even sorted out.
    [InlineData("BossBullet(Clone)", GameObject.Untagged, false, 3, 0, Removal.Never)]
    [InlineData("Coin(Clone)", Tags.Coin, false, 3, 0, Removal.AfterATenth)]
    [InlineData("magnetItem(Clone)", Tags.Item, false, 3, 0, Removal.AfterATenth)]
    [InlineData("Note(Clone)", Tags.Note, false, 3, 0, Removal.AfterATenth)]
    // Tags are exact: "Coins" is not "Coin".
    [InlineData("Coin(Clone)", "Coins", false, 3, 0, Removal.Never)]
    [InlineData("WallDecor", GameObject.Untagged, false, 3, 0, Removal.Never)]
    public void Each_kind_of_contact_is_sorted_by_name_and_tag(string name, string tag, bool midLeap, int heartsAfter, int countedKills, Removal removal)
    {
        var run = new ContactRun();
        // The leap must be under way before the box lands: BeeEnemyLeft takes hearts from 3 to 2
        // on the wall but leaves 3 mid-leap.
        if (midLeap) run.StartLeap();
        var obj = run.Touch(name, tag);

        Assert.Equal(heartsAfter, run.Hero.NumberHeartPlayer);
        // An absent key reads as 0, so the rows that expect 0 also hold when nothing was written.
        Assert.Equal(countedKills, run.Prefs(ProgressKeys.CountKillEnemy));
        switch (removal)
        {
            case Removal.AtOnce:
                Assert.True(obj.IsRemoved);
                break;
            case Removal.AfterATenth:
                // Still being there after two frames is what tells this case from AtOnce.
                Assert.False(obj.IsRemoved);
                run.Run.Step(8);
                Assert.True(obj.IsRemoved);
                break;
            case Removal.Never:
                // Waits well past the eight frames that are enough for a delayed removal, so a
                // late one would show.
                run.Run.Step(30);
                Assert.False(obj.IsRemoved);
                break;
        }
    }

    [Fact]
    public void A_shield_named_enemy_raises_the_shield_and_does_not_hurt()
    {
        var run = new ContactRun();
        run.Touch("shieldItem(Clone)", Tags.Enemy);
        Assert.True(run.Hero.IsShowShield);
        Assert.True(run.Hero.ShieldPlayer!.ActiveSelf);
        Assert.Equal(3, run.Hero.NumberHeartPlayer);
    }

    [Fact]
    public void A_gem_is_saved_at_once_and_shown()
    {
        // Starting from 41 shows that the gem is added to the stored total and that the text gives
        // this total, not the gems of this run.
        var run = new ContactRun(prefs => prefs.SetInt(ProgressKeys.GemGame, 41));
        run.Touch("GemGame(Clone)");
        Assert.Equal(42, run.Prefs(ProgressKeys.GemGame));
        Assert.Equal("42", run.Hero.GemText!.Value);
    }

    [Fact]
    public void A_rocket_item_sends_a_copy_of_the_spiral_shot_from_its_own_place()
    {
        var run = new ContactRun();
        var shot = run.Run.Host.CreateTemplate("SpiralBullet");
        // The template stands at height 30, away from the touched item, so a copy at Y 30 shows
        // that the template's place is used and not the item's.
        shot.Transform.LocalPosition = new System.Numerics.Vector3(0f, 30f, -5f);
        run.Hero.SpiralBullet = shot;
        var item = run.Touch("rocketItem(Clone)");
        Assert.True(item.IsRemoved);
        var copy = Assert.Single(run.Named(ContactRun.Copy("SpiralBullet")));
        Assert.Equal(30f, copy.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_rocket_item_without_a_shot_template_is_still_taken()
    {
        var run = new ContactRun();
        // With nothing to copy, the contact must still run through without throwing and use up the
        // item.
        run.Hero.SpiralBullet = null;
        var item = run.Touch("rocketItem(Clone)");
        Assert.True(item.IsRemoved);
    }

    [Fact]
    public void A_coin_counts_and_sparkles_below_itself_for_a_second()
    {
        var run = new ContactRun();
        // Place rather than Touch, so that the coin's position can be read before the frames that
        // handle the contact.
        var coin = run.Place("Coin(Clone)", Tags.Coin);
        var at = coin.Transform.Position;
        run.Run.Step(2);
        Assert.Equal(1, run.Run.Host.Run().CoinsCollected);
        Assert.True(run.Hero.ShieldAudio!.IsPlaying);
        var sparkle = Assert.Single(run.Named(ContactRun.Copy("EffectCoin")));
        Assert.Equal(at.X, sparkle.Transform.Position.X, 3);
        Assert.Equal(at.Y - 3f, sparkle.Transform.Position.Y, 3);
        // The depth is fixed at -5 and not checked against the coin's own.
        Assert.Equal(-5f, sparkle.Transform.Position.Z, 3);
        run.Run.Step(60);
        Assert.Empty(run.Named(ContactRun.Copy("EffectCoin")));
    }

    [Fact]
    public void A_music_obstacle_plays_the_death_sound_and_ends_the_run()
    {
        var run = new ContactRun();
        var stops = 0;
        // Puts a counter in place of the run's song stop before the contact, so that a second call
        // would be noticed.
        run.Run.Host.Run().StopSong = () => stops++;
        var obstacle = run.Touch("Obstacle(Clone)", Tags.Obstacle);
        Assert.True(run.Hero.DeathAudio!.IsPlaying);
        Assert.Equal(1, stops);
        Assert.Equal(0, run.Run.Host.Run().Health);
        run.Run.Step(8);
        Assert.True(obstacle.IsRemoved);
    }

    [Fact]
    public void The_opponent_is_hurt_by_shots_and_by_enemies_even_mid_leap_and_counts_nothing()
    {
        var run = new ContactRun();
        // The flag changes the rules for contacts: the same shot leaves a human hero at three
        // hearts in the table above.
        run.Hero.IsAI = true;
        run.Touch("BossBullet(Clone)");
        Assert.Equal(2, run.Hero.NumberHeartPlayer);

        run.Hero.IsAutoAttack = true;
        run.Run.Step();
        // IsAutoAttack starts the leap without a tap. Without this check the next hit might land
        // on the wall and say nothing about leaping, where a human hero would score a kill.
        Assert.NotEqual("", run.Run.ClipPlaying);
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        Assert.Equal(1, run.Hero.NumberHeartPlayer);
        Assert.Equal(0, run.Prefs(ProgressKeys.CountKillEnemy));
    }
}
