/*
 * Exercises coins, the magnet, gold and the shields on a real run, with times measured on the host
 * clock. Tests start the hero on the right wall, call the pickup's effect directly or place a
 * coin, then step until a flag drops or an object goes. End times allow one extra frame (1/60 s),
 * since an effect can only end on a frame. The magnet keeps its first deadline when picked up
 * again, while gold restarts; gold and the shields share one bubble, which must stay up while
 * either needs it.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Pickups;

public class PickupTests
{
    private static RunScene OnTheRightWall()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();
        return run;
    }

    /// <summary>
    /// The star flag is written on the template before it is instantiated, false included, so the
    /// new coin starts out as the requested kind.
    /// </summary>
    private static GameObject Coin(RunScene run, Vector3 at, bool star = false)
    {
        var template = PickupTemplates.Coin(run.Host);
        template.GetComponent<CoinRotate>()!.IsStar = star;
        return run.Host.Instantiate(template, at, Quaternion.Identity);
    }

    /// <summary>
    /// Returns the clock time passed, not the frame count. Running out of frames (1200 is 20 s at
    /// normal speed) fails the assertion instead of returning a misleading time; a condition that
    /// is false at the outset gives 0.
    /// </summary>
    private static double StepWhile(RunScene run, Func<bool> condition, int limit = 1200)
    {
        double start = run.Host.Clock.Time;
        for (int i = 0; i < limit && condition(); i++) run.Step();
        Assert.False(condition());
        return run.Host.Clock.Time - start;
    }

    [Fact]
    public void Each_coin_counts_and_the_label_shows_plus_the_count()
    {
        var run = OnTheRightWall();
        run.Hero.CountCoin();
        run.Hero.CountCoin();
        Assert.Equal(2, run.Host.Run().CoinsCollected);
        Assert.Equal("+2", run.Host.Find(Hero.CoinTxtName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_coin_placed_at_the_top_rides_the_scroll_down_past_the_hero_and_goes_after_one_and_a_half_seconds()
    {
        var run = OnTheRightWall();
        // x = -9.2 is the side away from the hero, so the coin passes without being collected.
        var coin = Coin(run, new Vector3(-9.2f, 23f, -3f));
        Assert.Equal(Tags.Coin, coin.Tag);
        run.Step(60);
        // At about 30 units a second, 60 frames carry the coin from 23 to about -7; the band of
        // one unit each way covers the slow speed-up of the scroll.
        Assert.InRange(coin.Transform.Position.Y, 23f - 31f, 23f - 29f);
        Assert.Equal(-3f, coin.Transform.Position.Z, 3);
        double life = StepWhile(run, () => coin.Exists());
        // One second of the 1.5 s life is already spent, which leaves 0.5 s plus at most a frame.
        Assert.InRange(life, 0.5 - 0.001, 0.5 + 1.0 / 60 + 0.001);
        Assert.True(coin.Transform.Position.Y < HeroPlacement.WallY);
    }

    [Fact]
    public void A_second_magnet_two_seconds_in_moves_the_effect_but_the_magnet_ends_six_seconds_after_the_first()
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        double start = run.Host.Clock.Time;
        hero.StartMagnet(new Vector3(9.2f, 10f, -5f));
        var first = hero.ShownMagnetEffect;
        Assert.NotNull(first);
        // The effect appears 3 units below the point given: 10 becomes 7.
        Assert.Equal(new Vector3(9.2f, 7f, -5f), first!.Transform.Position);
        while (run.Host.Clock.Time - start < 2.0) run.Step();

        hero.StartMagnet(new Vector3(-9.2f, 20f, -5f));
        var second = hero.ShownMagnetEffect;
        Assert.NotSame(first, second);
        run.Step();
        // The replaced effect is checked only after a step, while the new one is already in the
        // hero's field at once.
        Assert.False(first.Exists());
        Assert.True(second.Exists());

        StepWhile(run, () => hero.IsShowMagnet);
        // The time is still counted from the first pickup, so the second one, taken at 2 s, gets
        // only about 4 s.
        Assert.InRange(run.Host.Clock.Time - start, 6.0 - 0.001, 6.0 + 1.0 / 60 + 0.001);
        run.Step();
        Assert.False(second.Exists());
        Assert.Null(hero.ShownMagnetEffect);
        Assert.Equal(0f, hero.TimerHideMagnetEffect);
    }

    [Fact]
    public void The_magnet_effect_makes_for_a_point_above_the_hero_one_unit_a_frame()
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        hero.StartMagnet(new Vector3(-9.2f, 10f, -5f));
        var effect = hero.ShownMagnetEffect!;
        var before = effect.Transform.Position;
        run.Step();
        Assert.Equal(1f, Vector3.Distance(before, effect.Transform.Position), 3);
        run.Step(60);
        var heroAt = hero.Transform.Position;
        // Exact equality shows that the effect stops on its target, 6 above the hero, rather than
        // overshooting by part of a unit. The 61 frames so far allow 61 units of travel, more than
        // the way there.
        Assert.Equal(new Vector3(heroAt.X, heroAt.Y + 6f, -5f), effect.Transform.Position);
    }

    [Fact]
    public void A_coin_marked_by_the_magnet_keeps_flying_to_the_hero_after_the_magnet_until_its_life_ends_and_stars_stay_put()
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        // Entry 1 holds the magnet's duration. At 0.2 s the magnet ends well inside the coin's 1.5
        // s life, leaving time to watch the coin fly on without it.
        hero.EffectDurations[1] = 0.2f;
        hero.StartMagnet(new Vector3(9.2f, 10f, -5f));
        var coin = Coin(run, new Vector3(-9.2f, 15f, -3f));
        // The star starts at the same point as the coin, so the flag alone accounts for their
        // different paths.
        var star = Coin(run, new Vector3(-9.2f, 15f, -3f), star: true);
        run.Step(2);
        Assert.True(coin.GetComponent<CoinRotate>()!.IsPulledByMagnet);

        StepWhile(run, () => hero.IsShowMagnet);
        var target = hero.Transform.Position + new Vector3(0f, CoinRotate.PullRaise, 0f);
        float before = Vector3.Distance(coin.Transform.Position, target);
        var starBefore = star.Transform.Position;
        run.Step(5);
        Assert.True(Vector3.Distance(coin.Transform.Position, target) < before - 2f);
        // The star only rides the scroll: it outlives the magnet and is not drawn to the hero.
        Assert.True(star.Exists());
        Assert.Equal(starBefore.X, star.Transform.Position.X, 4);
        Assert.True(star.Transform.Position.Y < starBefore.Y);

        StepWhile(run, () => coin.Exists());
    }

    [Theory]
    [InlineData(false, 1f, 0.9f)]
    [InlineData(true, -1f, -0.9f)]
    public void Gold_mirrors_the_hero_on_its_wall_and_leaves_it_at_nine_tenths_the_next_leap_keeps_y_and_z(
        bool fromLeft, float goldX, float afterX)
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        if (fromLeft)
        {
            // One leap takes the hero to the left wall; the clip must finish before gold starts,
            // so the scale is read at rest.
            run.Input.Tap();
            run.Step();
            run.StepUntilClipEnds();
            Assert.True(hero.IsLeft);
        }

        double start = run.Host.Clock.Time;
        hero.StartPlayerGold();
        Assert.Equal(new Vector3(goldX, 1f, 1f), hero.Transform.LocalScale);
        Assert.Equal(-60f, run.Host.Run().ScrollVelocity.Y);
        Assert.Same(hero.GoldMaterial, hero.SkinMeshPlayer!.SharedMaterial);
        Assert.Equal(Hero.GoldMachineSpeed, hero.Animator!.Speed);
        Assert.True(hero.ShieldPlayer!.ActiveSelf);

        StepWhile(run, () => hero.IsShowShieldPlayerGold);
        Assert.InRange(run.Host.Clock.Time - start, 4.0 - 0.001, 4.0 + 1.0 / 60 + 0.001);
        Assert.Equal(new Vector3(afterX, 0.9f, 0.9f), hero.Transform.LocalScale);
        Assert.Same(hero.NormalMaterial, hero.SkinMeshPlayer.SharedMaterial);
        Assert.Equal(1f, hero.Animator.Speed);
        // Compared to one decimal because a live run's scroll creeps faster by 0.05 a second, so
        // it is no longer exactly -30.
        Assert.Equal(-30f, run.Host.Run().ScrollVelocity.Y, 1);
        Assert.False(hero.ShieldPlayer.ActiveSelf);

        run.Input.Tap();
        run.Step();
        // The leap's first frame writes x back to a full 1 or -1 with its sign kept, and leaves y
        // and z alone: from the right wall (0.9, 0.9, 0.9) becomes (1, 0.9, 0.9).
        Assert.Equal(fromLeft ? -1f : 1f, hero.Transform.LocalScale.X);
        Assert.Equal(0.9f, hero.Transform.LocalScale.Y);
        Assert.Equal(0.9f, hero.Transform.LocalScale.Z);
    }

    [Fact]
    public void A_second_gold_pickup_counts_again_from_zero()
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        hero.StartPlayerGold();
        double start = run.Host.Clock.Time;
        while (run.Host.Clock.Time - start < 3.0) run.Step();
        hero.StartPlayerGold();
        double again = run.Host.Clock.Time;
        StepWhile(run, () => hero.IsShowShieldPlayerGold);
        // Counted from the second pickup at 3 s, so gold lasts about 7 s in total.
        Assert.InRange(run.Host.Clock.Time - again, 4.0 - 0.001, 4.0 + 1.0 / 60 + 0.001);
    }

    [Fact]
    public void Gold_over_the_one_hit_shield_keeps_the_bubble_up_when_gold_ends_while_the_shield_still_protects()
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        hero.RaiseShield();
        hero.StartPlayerGold();
        run.Step();
        Assert.True(hero.ShieldPlayer!.ActiveSelf);
        StepWhile(run, () => hero.IsShowShieldPlayerGold);
        // The end of gold must look at the one-hit shield before hiding the bubble they share.
        Assert.True(hero.ShieldPlayer.ActiveSelf);
        Assert.True(hero.IsShowShield);
    }

    [Fact]
    public void The_end_of_the_form_shield_keeps_the_bubble_while_the_one_hit_shield_is_still_up()
    {
        var run = OnTheRightWall();
        var hero = run.Hero;
        hero.RaiseShield();
        hero.IsShowShieldCountDown = true;
        // Only 0.01 s is left, less than one frame of about 0.0167 s, so the countdown runs out
        // without playing its whole length.
        hero.TimeShowShieldCountDown = hero.MaxTimeShowShieldCountDown - 0.01f;
        run.Step(2);
        Assert.False(hero.IsShowShieldCountDown);
        Assert.True(hero.ShieldPlayer!.ActiveSelf);
    }

    [Fact]
    public void Gold_that_ends_inside_a_form_leaves_the_form_speed_and_size_alone()
    {
        var run = new RunScene(scene: SceneNames.FormArena);
        run.Hero.NumberHeartPlayer = 1000;
        run.StepUntilEntranceEnds();
        run.Input.Tap();
        // A negative kind means no form is active; the loop gives the tap up to 2 s to lead into
        // one.
        for (int i = 0; i < 120 && run.Hero.ActiveFormKind < 0; i++) run.Step();
        Assert.True(run.Hero.ActiveFormKind >= 0);

        run.Hero.StartPlayerGold();
        run.Step();
        var scale = run.Hero.Transform.LocalScale;
        // Ended by hand with no step in between, so a changed scale could only come from this
        // call. On the wall, the end of gold would bring back -30 and a scale of 0.9; inside a
        // form neither may happen.
        run.Hero.EndPlayerGold();

        Assert.Equal(new Vector3(0f, -60f, 0f), run.Host.Run().ScrollVelocity);
        Assert.Equal(scale, run.Hero.Transform.LocalScale);
    }
}
