/*
 * Shoots bosses in the bare arena and checks health, the health bar, the saved kill count, dropped
 * gems and the hit effect. Tests spawn a boss from the fixture's templates and mostly use Hit,
 * which puts a bullet on the boss and steps the host until the contact has been handled. Three
 * hits kill, after which the boss stays for half a second before it is removed. The fixture's
 * default hero matters here, since a boss leaves when there is none.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Hazards.Boss;
using Volta.Game.Progress;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Hazards.Boss;

public class BossDamageTests
{
    /// <summary>
    /// The bullet is placed at the boss's present position because the boss patrols between hits.
    /// Three frames are allowed for the contact to be handled and the bullet to be removed, so up
    /// to three frames may have passed since a kill when this returns.
    /// </summary>
    private static void Hit(BossArenaFixture f, GameObject boss, string tag = "Bullet")
    {
        var bullet = f.Bullet(boss.Transform.Position, tag);
        f.Step(3);
        if (tag == BossController.BulletTag) Assert.False(bullet.Exists(), "the bullet is used up by the hit");
    }

    private static int Gems(BossArenaFixture f) => f.Named(PickupTemplates.GemName).Count;

    [Fact]
    public void Two_hits_leave_a_fifth_of_the_bar_and_the_third_kills_counts_and_removes_the_boss_half_a_second_later()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        var controller = boss.GetComponent<BossController>()!;
        f.Step();
        var bar = controller.HpImage!;
        Assert.Equal(1f, bar.FillAmount);

        // Two hits take the health from 1 to 0.2, and the third takes the rest.
        Hit(f, boss);
        Hit(f, boss);
        Assert.Equal(0.2f, controller.CurrentHP, 4);
        Assert.Equal(0.2f, bar.FillAmount, 4);
        Assert.Equal(0, f.Prefs.GetInt(ProgressKeys.CountKillBoss, 0));
        Assert.True(boss.Exists());

        // The last bullet is placed by hand and stepped frame by frame, so that the half second
        // below is counted from the very frame of the kill. Hit would run on for a few frames
        // more. The cap of 10 stops the loop if the kill does not come.
        f.Bullet(boss.Transform.Position);
        int frames = 0;
        while (!controller.IsKilled && frames < 10) { f.Step(); frames++; }
        Assert.True(controller.IsKilled);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(1, f.Prefs.GetInt(ProgressKeys.CountKillBoss, 0));
        // 24 frames after the kill the boss is still there; 9 more make 0.55 s, just past its half
        // second.
        f.StepSeconds(0.4);
        Assert.True(boss.Exists(), "still there during its last half second");
        f.StepSeconds(0.15);
        Assert.False(boss.Exists());
    }

    [Fact]
    public void A_kill_adds_to_the_saved_boss_kills()
    {
        var f = new BossArenaFixture();
        // Starting from 4 shows that a kill adds to the saved number: 5 is expected, where
        // overwriting would give 1.
        f.Prefs.SetInt(ProgressKeys.CountKillBoss, 4);
        var boss = f.Spawn(f.Carrier);
        for (int i = 0; i < 3; i++) Hit(f, boss);
        Assert.Equal(5, f.Prefs.GetInt(ProgressKeys.CountKillBoss, 0));
    }

    [Fact]
    public void A_hit_in_the_last_half_second_counts_no_second_kill_and_drops_no_more_gems()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        for (int i = 0; i < 3; i++) Hit(f, boss);
        Assert.True(boss.GetComponent<BossController>()!.IsKilled);
        int dropped = Gems(f);
        Assert.InRange(dropped, 1, 3);

        // At most 3 frames have passed since the kill and 3 more follow, well inside the 30 frames
        // that the dying boss remains.
        var late = f.Bullet(boss.Transform.Position);
        f.Step(3);
        Assert.False(late.Exists(), "a late hit still lands and uses the bullet up");
        Assert.True(boss.Exists());
        Assert.Equal(1, f.Prefs.GetInt(ProgressKeys.CountKillBoss, 0));
        Assert.Equal(dropped, Gems(f));

        // The count is read again once the boss is gone, so that its removal is shown to add no
        // kill either.
        f.StepSeconds(0.6);
        Assert.False(boss.Exists());
        Assert.Equal(1, f.Prefs.GetInt(ProgressKeys.CountKillBoss, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_kill_drops_one_to_three_gems_around_the_boss_in_the_play_plane(int seed)
    {
        var f = new BossArenaFixture(withHero: true);
        // The host's random source is replaced before the kill, so each seed gives a repeatable
        // drop.
        f.Host.Random = new Volta.Engine.Random.SeededRandom(seed);
        var boss = f.Spawn(f.Gunship);
        for (int i = 0; i < 2; i++) Hit(f, boss);
        var controller = boss.GetComponent<BossController>()!;
        f.Bullet(boss.Transform.Position);
        Vector3 at = default;
        // The position is noted before each step, so when the loop ends it holds where the boss
        // was just before the kill, which is the centre the gems are measured from.
        for (int i = 0; i < 10 && !controller.IsKilled; i++) { at = boss.Transform.Position; f.Step(); }
        var gems = f.Named(PickupTemplates.GemName);
        Assert.InRange(gems.Count, 1, 3);
        foreach (var gem in gems)
        {
            // A gem stands on its own and not under the boss, which is about to be removed.
            Assert.Null(gem.Transform.Parent);
            // The gems start flying at once; one frame of flight is at most 0.3 units.
            var p = gem.Transform.Position;
            Assert.InRange(p.X, at.X - 4.5f, at.X + 4.5f);
            Assert.InRange(p.Y, at.Y - 4.5f, at.Y + 4.5f);
        }
    }

    [Fact]
    public void The_gems_drawn_over_many_kills_cover_one_two_and_three()
    {
        var counts = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var f = new BossArenaFixture();
            f.Host.Random = new Volta.Engine.Random.SeededRandom(seed);
            var boss = f.Spawn(f.Gunship);
            for (int i = 0; i < 3; i++) Hit(f, boss);
            counts.Add(Gems(f));
        }
        // Set equality works both ways: it fails if one, two or three is missing from the twelve
        // seeds, and also if some kill drops none or four.
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, counts);
    }

    [Fact]
    public void A_boss_without_a_gem_template_still_counts_its_kill_and_goes_but_drops_nothing()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        // The gem template is cleared on this spawned copy before the first hit.
        boss.GetComponent<BossController>()!.GemGame = null;
        for (int i = 0; i < 3; i++) Hit(f, boss);
        Assert.Equal(1, f.Prefs.GetInt(ProgressKeys.CountKillBoss, 0));
        Assert.Equal(0, Gems(f));
        f.StepSeconds(0.6);
        Assert.False(boss.Exists());
    }

    [Fact]
    public void Only_bullets_hurt_a_boss_other_contacts_change_nothing()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        // Hit's bullet check does not apply to another tag, so the object is placed directly and
        // given the same three frames. It must survive, and the health must stay at exactly 1.
        var other = f.Bullet(boss.Transform.Position, tag: "enemy");
        f.Step(3);
        Assert.True(other.Exists());
        Assert.Equal(1f, boss.GetComponent<BossController>()!.CurrentHP);
    }

    [Fact]
    public void A_hit_shows_the_hit_effect_on_the_boss_and_takes_it_away_after_0_4_s()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        Hit(f, boss);
        var effect = f.Named(BossTemplates.HitBurstName).Single();
        Assert.Same(boss.Transform, effect.Transform.Parent);
        // 27 frames are a little more than the effect's 0.4 s.
        f.StepSeconds(0.45);
        Assert.False(effect.Exists());
    }
}
