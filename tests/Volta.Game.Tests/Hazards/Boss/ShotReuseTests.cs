/*
 * Plays a strike to its end, spawns the same template again and checks that the very same object
 * tree returns complete. The first test does this with the spiral shot and a boss, the second with
 * the laser rocket and the hero in a full RunScene. In both, one part is hit separately from its
 * parent, so the risk covered is a recycled copy that lacks that part or keeps it hidden.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Hazards.Boss;
using Volta.Game.Hazards.Director;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Hazards.Boss;

/// <summary>Strikes whose parts are hit on their own still leave whole, so the pooled trees come back for the next strike.</summary>
public class ShotReuseTests
{
    [Fact]
    public void A_spiral_shot_that_struck_the_boss_leaves_whole_and_its_next_copy_strikes_again()
    {
        var f = new BossArenaFixture();
        // Pooling is switched on for this template before the first spawn; the count and the Same
        // check below depend on it.
        f.Host.PoolCopies(f.Templates.SpiralBullet!);
        var boss = f.Spawn(f.Gunship, new Vector3(0f, BossTemplates.BossY, BossTemplates.PlayZ));
        var controller = boss.GetComponent<BossController>()!;

        var first = StrikeOnce(f);
        Assert.Equal(1f - BossController.DamagePerHit, controller.CurrentHP, 4);
        Assert.Equal(1, f.Host.PooledCount(f.Templates.SpiralBullet!));

        var second = StrikeOnce(f);
        Assert.Same(first, second);
        // Two hits are off the same boss, so the recycled rocket did real damage and was not just
        // present.
        Assert.Equal(1f - 2 * BossController.DamagePerHit, controller.CurrentHP, 4);
    }

    private static GameObject StrikeOnce(BossArenaFixture f)
    {
        var shot = f.Spawn(f.Templates.SpiralBullet!);
        var rocket = shot.GetComponent<SpiralController>()!.Rocket!;
        // On the second call this proves that the rocket was put back under its shot after being
        // destroyed.
        Assert.Same(shot.Transform, rocket.Transform.Parent);
        // The frame cap of 240 (4 s) stops a rocket that never hits from hanging the test.
        for (int frames = 0; rocket.Exists() && frames < 60 * 4; frames++) f.Step();
        Assert.False(shot.Exists(), "the shot goes with its rocket");
        // One more frame passes before the caller counts the pool or spawns the next copy.
        f.Step();
        return shot;
    }

    [Fact]
    public void A_laser_column_the_hero_runs_into_goes_out_and_hurts_and_the_strike_comes_back_whole()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var template = run.Host.FindObjectOfType<SpawnDirector>()!.LaserRocket!;
        var laser = run.Host.Instantiate(template, new Vector3(-30f, 32f, BossTemplates.PlayZ), template.Transform.LocalRotation);
        run.Step();
        var beam = laser.Transform.Find(BossTemplates.LaserBeamName)!.GameObject;
        int hearts = run.Hero.NumberHeartPlayer;

        run.Hero.Meet(beam);

        Assert.Equal(hearts - 1, run.Hero.NumberHeartPlayer);
        Assert.False(beam.IsShown(), "the column the hero met is out");
        Assert.True(laser.Exists(), "the rocket flies on");
        // Two frames beyond the lifetime leave room for rounding and for the removal itself.
        run.Step((int)(LaserRocketControl.Lifetime * 60) + 2);
        Assert.False(laser.Exists());

        var next = run.Host.Instantiate(template, new Vector3(-30f, 32f, BossTemplates.PlayZ), template.Transform.LocalRotation);
        Assert.Same(laser, next);
        Assert.Same(beam, next.Transform.Find(BossTemplates.LaserBeamName)!.GameObject);
        Assert.True(beam.IsShown(), "the next strike's column burns again");
    }
}
