/*
 * Checks how long a form lasts, what its end leaves behind, and the three-second shield that
 * follows. OnTheWall brings a chosen hero and level past the entrance, StartForm forces a form
 * with three kills, and RunFormOut steps until it is over and returns the time taken. Durations
 * are read from the game clock and not from frame counts, because a form doubles the clock's
 * speed. Upper limits allow a frame or so, since a timer can only run out on a whole frame.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Forms;

public class FormTimerTests
{
    private const string Bee = EnemyTemplates.BeeLeft + "(Clone)";
    private const string Bird = EnemyTemplates.BirdRight + "(Clone)";

    /// <summary>
    /// The selected hero and that hero's level go in as preferences, because a form's length
    /// depends on both.
    /// </summary>
    private static RunScene OnTheWall(int hero = 0, int level = 1)
    {
        var run = new RunScene(prefs =>
        {
            prefs.SetInt(ProgressKeys.IndexSelectedCharacter, hero);
            prefs.SetInt(ProgressKeys.CurrentLevelCharacter(hero), level);
        });
        run.StepUntilEntranceEnds();
        run.Step();
        return run;
    }

    /// <summary>
    /// The three kills land without a step between them, and the check stops a test at once if its
    /// form did not start.
    /// </summary>
    private static void StartForm(Hero hero, string enemy)
    {
        for (int i = 0; i < 3; i++) KillDriver.Kill(hero, enemy);
        Assert.True(hero.IsPlayerPower);
    }

    /// <summary>Game seconds until the form is over.</summary>
    private static double RunFormOut(RunScene run, int limit = 900)
    {
        // Returns only the time from this call on; a caller that has already stepped into the form
        // must add what went before.
        double start = run.Host.Clock.Time;
        // The limit keeps a form that never ends from hanging the test; the check after the loop
        // reports it.
        for (int i = 0; i < limit && run.Hero.IsPlayerPower; i++) run.Step();
        Assert.False(run.Hero.IsPlayerPower);
        return run.Host.Clock.Time - start;
    }

    /// <summary>
    /// The length follows kind, hero and level together: hero 0's bee form lasts 4.0 s at level 1
    /// and 4.2 s at level 4, while the same hero's shade form lasts 5.0 s at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Bee, 4.0)]
    [InlineData(0, 4, Bee, 4.2)]
    [InlineData(2, 11, Bee, 4.3)]
    [InlineData(0, 1, EnemyTemplates.ShadeLeft + "(Clone)", 5.0)]
    [InlineData(4, 4, EnemyTemplates.EggRight + "(Clone)", 5.0)]
    [InlineData(4, 9, EnemyTemplates.EggRight + "(Clone)", 5.4)]
    public void A_form_lasts_its_kinds_upgrade_slot_for_the_hero_and_level(int hero, int level, string enemy, double seconds)
    {
        var run = OnTheWall(hero, level);
        StartForm(run.Hero, enemy);
        // The first frame after the kill still runs at double time.
        Assert.InRange(RunFormOut(run), seconds - 0.001, seconds + 1.0 / 30 + 0.001);
    }

    [Fact]
    public void The_form_ends_with_a_leap_onto_the_right_wall_whichever_wall_it_started_from()
    {
        var run = OnTheWall();
        run.Input.Tap();
        run.Step();
        run.StepUntilClipEnds();
        Assert.True(run.Hero.IsLeft);

        var hero = run.Hero;
        StartForm(hero, Bee);
        // Kept here because the hero drops its own reference when the form ends, and the object
        // itself must be shown to be gone.
        var carrier = hero.EnemyBeePower;
        // The kill came in mid-leap; once that clip is over the form puts the hero's wall flag back.
        run.StepUntilClipEnds();
        run.Step();
        Assert.False(hero.IsLeft);
        RunFormOut(run);

        Assert.Equal(Hero.LeftToRightJump, run.ClipPlaying);
        Assert.True(Quaternion.Dot(HeroPlacement.RightWallRotation, hero.Transform.LocalRotation) > 0.9999f);
        Assert.Equal(-1f, hero.Transform.LocalScale.X);
        Assert.False(hero.IsLeft);
        Assert.Null(hero.EnemyBeePower);
        Assert.False(carrier.Exists());
        Assert.False(hero.Animator!.GetBool(Hero.IsBossParameter));
        Assert.Equal(-1, hero.PowerCount);
        Assert.Equal(-1, hero.ActiveFormKind);
        // The name of the last combo outlives the form, though its count is back at -1.
        Assert.Equal("BeeEnemy", hero.ComboEnemyName);
        // Rounded to one decimal, because the scroll speed creeps on from -30.
        Assert.Equal(-30f, run.Host.Run().ScrollVelocity.Y, 1);
        Assert.Equal(0f, hero.TimerBeePower);

        run.StepUntilClipEnds();
        Assert.Equal(HeroPlacement.RightWallX, hero.Transform.Position.X, 3);
        Assert.Equal(HeroPlacement.WallY, hero.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_kill_in_a_form_switches_the_kind_keeps_the_object_and_the_new_kinds_slot_decides_the_end()
    {
        var run = OnTheWall();
        var hero = run.Hero;
        StartForm(hero, Bee);
        double start = run.Host.Clock.Time;
        var carrier = hero.EnemyBeePower;
        while (run.Host.Clock.Time - start < 1.0) run.Step();

        // Lands about one game second into the bee's form.
        KillDriver.Kill(hero, Bird);
        Assert.True(hero.IsBird);
        Assert.False(hero.IsBeePower);
        Assert.Same(carrier, hero.EnemyBeePower);
        // The count and the combo name stay as the bee left them: a kill during a form changes the
        // form's kind but does not touch the row.
        Assert.Equal(2, hero.PowerCount);
        Assert.Equal("BeeEnemy", hero.ComboEnemyName);
        // The timer runs on through the switch; a restart would read close to 0 here.
        Assert.InRange(hero.TimerBeePower, 0.95f, 1.05f);

        // Past the bee's 4 s the form goes on; the bird's 5 s end it.
        while (run.Host.Clock.Time - start < 4.5) run.Step();
        Assert.True(hero.IsPlayerPower);
        // Operands are evaluated from left to right, so the time elapsed so far is read before
        // RunFormOut steps the clock, and the sum is the whole form's length.
        double total = run.Host.Clock.Time - start + RunFormOut(run);
        Assert.InRange(total, 5.0 - 0.001, 5.0 + 1.0 / 30 + 0.001);
        Assert.False(hero.IsBird);
    }

    [Fact]
    public void For_three_seconds_after_a_form_chasers_that_show_up_go_after_0_4_s_and_then_the_shield_drops()
    {
        var run = OnTheWall();
        var hero = run.Hero;
        StartForm(hero, Bee);
        RunFormOut(run);
        Assert.True(hero.IsShowShieldCountDown);
        Assert.True(hero.ShieldPlayer!.ActiveSelf);

        // One second into the shield, so the chaser appears late and its 0.4 seconds must count
        // from its own arrival.
        run.Step(60);
        var chaser = run.Host.CreateObject("BeeEnemyLeft(Clone)");
        chaser.Tag = Tags.BeeEnemy;
        var bystander = run.Host.CreateObject("BirdEnemyLeft(Clone)");
        // The two objects differ in name and tag: the one tagged BeeEnemy goes, and the one tagged
        // Enemy must stay.
        bystander.Tag = Tags.Enemy;
        double seen = run.Host.Clock.Time;
        while (chaser.Exists()) run.Step();
        Assert.InRange(run.Host.Clock.Time - seen, 0.4 - 0.001, 0.4 + 2.0 / 60);
        Assert.True(bystander.Exists());

        // Taken from the hero's own counter: if it reads 1.4, the shield has 1.6 seconds to go.
        double shieldLeft = 3.0 - hero.TimeShowShieldCountDown;
        double before = run.Host.Clock.Time;
        while (hero.IsShowShieldCountDown) run.Step();
        Assert.InRange(run.Host.Clock.Time - before, shieldLeft - 0.001, shieldLeft + 1.0 / 60 + 0.001);
        Assert.False(hero.ShieldPlayer.ActiveSelf);
        Assert.Equal(0f, hero.TimeShowShieldCountDown);
        Assert.False(hero.IsPlayerPower);
    }

    [Fact]
    public void A_second_form_in_the_after_form_shield_keeps_the_shield_and_the_count_resumes_afterwards()
    {
        var run = OnTheWall();
        var hero = run.Hero;
        StartForm(hero, Bee);
        RunFormOut(run);
        double shieldStart = run.Host.Clock.Time;
        while (run.Host.Clock.Time - shieldStart < 1.0) run.Step();
        // How much of the three seconds is used up before the second form interrupts the count.
        float counted = hero.TimeShowShieldCountDown;
        Assert.InRange(counted, 0.9f, 1.2f);

        StartForm(hero, Bee);
        // The first form left the count at -1, so three kills bring it to 2 again.
        Assert.Equal(2, hero.PowerCount);
        RunFormOut(run);
        Assert.True(hero.IsShowShieldCountDown);
        Assert.True(hero.ShieldPlayer!.ActiveSelf);
        // Equal to three decimals, so the shield's count stood still for the whole of the second
        // form.
        Assert.Equal(counted, hero.TimeShowShieldCountDown, 3);

        double before = run.Host.Clock.Time;
        while (hero.IsShowShieldCountDown) run.Step();
        // Only the remainder is left: with 1.0 second counted before the second form, the shield
        // drops 2.0 seconds after it.
        Assert.InRange(run.Host.Clock.Time - before, 3.0 - counted - 0.001, 3.0 - counted + 1.0 / 60 + 0.001);
    }
}
