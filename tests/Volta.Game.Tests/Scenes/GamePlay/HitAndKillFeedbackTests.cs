/*
 * Checks the feedback for kills, lost hearts and landings on a ContactRun, where the tests bring
 * about each contact by naming the enemy. The same kind of bird gives a kill during a leap and a
 * hit when the hero is on the wall, so StartLeap and StepUntilClipEnds decide the outcome. A
 * kill's hit stop works through the host clock's TimeScale, which pauses and scene changes share,
 * and two tests guard that sharing.
 */
using Volta.Engine.Rendering;
using Volta.Game.Scenes.GamePlay.Feedback;
using Volta.Game.Shared;
using Volta.Game.Tests.Run.Contacts;

namespace Volta.Game.Tests.Scenes.GamePlay;

public class HitAndKillFeedbackTests
{
    private static HitFeedback Hit(ContactRun run) => run.Run.Host.FindObjectOfType<HitFeedback>()!;
    private static KillFeedback Kill(ContactRun run) => run.Run.Host.FindObjectOfType<KillFeedback>()!;

    /// <summary>
    /// Gathers the renderers under the hero's Model object, which a blink turns off and on
    /// together.
    /// </summary>
    private static List<MeshRenderer> HeroParts(ContactRun run) =>
        run.Hero.Transform.FindDeep("Model")!.GameObject.GetComponentsInChildren<MeshRenderer>();

    [Fact]
    public void A_kill_bursts_in_the_enemy_s_colours_holds_a_few_frames_and_counts_the_streak()
    {
        var run = new ContactRun();
        run.StartLeap();

        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);

        Assert.Equal(1, run.CountNamed(ContactRun.Copy("KillBurstBirdEnemy")));
        var label = Assert.Single(run.Named(KillScorePop.ObjectName));
        Assert.Equal("+1", label.GetComponent<Volta.Engine.UI.Text>()!.Value);
        Assert.False(Hit(run).Flashing);
        Assert.True(Kill(run).InHitStop);
        Assert.Equal(KillFeedback.HitStopScale, run.Run.Host.Clock.TimeScale);

        // After exactly HitStopFrames steps the clock must be back at 1.
        run.Run.Step(KillFeedback.HitStopFrames);
        Assert.Equal(1f, run.Run.Host.Clock.TimeScale);
        // Another second is enough for the score label to be removed.
        run.Run.Step(60);
        Assert.Empty(run.Named(KillScorePop.ObjectName));
    }

    [Fact]
    public void A_lost_heart_flashes_the_edges_blinks_the_hero_and_ends_the_streak_without_a_kill_burst()
    {
        var run = new ContactRun();
        run.StartLeap();
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        // The leap has to end first: the next touch counts as a hit only with the hero back on the
        // wall.
        run.Run.StepUntilClipEnds();
        Assert.Equal(1, Kill(run).Streak);

        run.Touch("BirdEnemyRight(Clone)", Tags.Enemy); // on the wall: a hit

        Assert.Equal(2, run.Hero.NumberHeartPlayer);
        Assert.True(Hit(run).Flashing);
        Assert.Equal(0, Kill(run).Streak);
        // The first kill's +1 may still be on screen, so only a +2, the sign of a second kill, is
        // ruled out.
        Assert.DoesNotContain(run.Named(KillScorePop.ObjectName), o => o.GetComponent<Volta.Engine.UI.Text>()!.Value == "+2");
        bool blinkedOff = false;
        for (int i = 0; i < 30; i++)
        {
            run.Run.Step();
            // Remembers whether any of the thirty frames had all parts off at once, since a blink
            // may be over by the last one.
            blinkedOff |= HeroParts(run).All(p => !p.Enabled);
        }
        Assert.True(blinkedOff);
        run.Run.Step(60);
        Assert.False(Hit(run).Flashing);
        Assert.All(HeroParts(run), p => Assert.True(p.Enabled));
    }

    [Fact]
    public void The_hit_stop_leaves_a_pause_that_came_during_it_alone()
    {
        var run = new ContactRun();
        run.StartLeap();
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        Assert.True(Kill(run).InHitStop);

        run.Run.Host.Clock.TimeScale = 0f; // the pause
        // Runs two frames past the end of the hit stop; if it restored 1 there regardless, the
        // game would resume under the pause.
        run.Run.Step(KillFeedback.HitStopFrames + 2);

        Assert.Equal(0f, run.Run.Host.Clock.TimeScale);
    }

    [Fact]
    public void Leaving_the_run_in_the_middle_of_a_hit_stop_gives_the_next_scene_its_normal_pace()
    {
        var run = new ContactRun();
        run.StartLeap();
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        Assert.True(Kill(run).InHitStop);

        // LoadNow replaces the scene before the hit stop can count down, so the normal pace must
        // come back by another way than its last frame.
        run.Run.Host.Scenes.LoadNow(Volta.Game.Scenes.EnemyGallery.EnemyGalleryScene.SceneName);
        run.Run.Step();

        Assert.Equal(1f, run.Run.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_landing_from_a_leap_kicks_one_puff_of_dust_off_the_wall_it_lands_on()
    {
        var run = new ContactRun();
        var dust = run.Hero.GetComponent<LandingDust>()!;
        // No puff at the start, so the 1 below comes from the landing alone.
        Assert.Equal(0, dust.Shown);

        run.StartLeap();
        run.Run.StepUntilClipEnds();
        run.Run.Step();

        Assert.Equal(1, dust.Shown);
        var puff = Assert.Single(run.Named(ContactRun.Copy("LandingDust")));
        Assert.True(puff.Transform.Position.X < -8f, "the puff is at the left wall, where the hero landed");
    }
}
