/*
 * Covers the ways a spiral shot ends: no boss at the start, a hit, its 4 s limit, or the loss of
 * its boss. Each test spawns the template in a fresh BossArenaFixture and steps frames, watching
 * the shot and, where it matters, its separate Rocket object and the boss's CurrentHP.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Hazards.Boss;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Hazards.Boss;

public class SpiralShotTests
{
    [Fact]
    public void With_no_boss_the_spiral_shot_removes_itself_at_once()
    {
        var f = new BossArenaFixture();
        var shot = f.Spawn(f.Templates.SpiralBullet!);
        f.Step();
        Assert.False(shot.Exists());
        Assert.Empty(f.Named(BossTemplates.SpiralRocketName));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-12f)]
    [InlineData(12f)]
    public void The_rocket_circles_in_and_strikes_the_boss_within_its_4_s(float bossX)
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship, new Vector3(bossX, BossTemplates.BossY, BossTemplates.PlayZ));
        var controller = boss.GetComponent<BossController>()!;
        var shot = f.Spawn(f.Templates.SpiralBullet!);
        var rocket = shot.GetComponent<SpiralController>()!.Rocket!;
        int frames = 0;
        // The loop also stops after 240 frames without a hit; the health check below then fails,
        // since the boss would still be at full health.
        while (rocket.Exists() && frames < 60 * 4)
        {
            f.Step();
            frames++;
        }
        Assert.Equal(1f - BossController.DamagePerHit, controller.CurrentHP, 4);
        // The parent shot may outlast its rocket by a frame, so it is checked one step later.
        f.Step();
        Assert.False(shot.Exists(), "the shot ends with its rocket");
    }

    [Fact]
    public void The_spiral_shot_ends_after_4_s_even_if_its_rocket_is_still_flying()
    {
        var f = new BossArenaFixture();
        // A boss far above the screen: the rocket cannot reach it in time.
        var boss = f.Spawn(f.Gunship, new Vector3(0f, 60f, BossTemplates.PlayZ));
        boss.GetComponent<BossController>()!.PointLeft = 0f;
        var shot = f.Spawn(f.Templates.SpiralBullet!);
        // Checks at 3.9 s and 4.1 s bracket the 4 s limit.
        f.StepSeconds(3.9);
        Assert.True(shot.Exists());
        f.StepSeconds(0.2);
        Assert.False(shot.Exists());
        // Untouched health shows that time ended the shot, not a hit.
        Assert.Equal(1f, boss.GetComponent<BossController>()!.CurrentHP);
    }

    [Fact]
    public void The_spiral_shot_ends_when_the_boss_is_gone()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship, new Vector3(0f, 60f, BossTemplates.PlayZ));
        var shot = f.Spawn(f.Templates.SpiralBullet!);
        f.Step(10);
        f.Host.Destroy(boss);
        // Only 12 frames (0.2 s) have passed by now, so the time limit cannot explain the removal.
        f.Step(2);
        Assert.False(shot.Exists());
    }
}
