/*
 * Checks that the boss's hit and shot sounds play with the sound preference at 1, and stay silent
 * at 0 and at 2, so that a value merely other than zero does not count as on.
 */
using Volta.Game.Hazards.Boss;
using Volta.Game.Progress;

namespace Volta.Game.Tests.Hazards.Boss;

public class BossSoundSwitchTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_boss_is_heard_when_hit_and_when_firing_only_with_sound_exactly_on(int isOnSound, bool heard)
    {
        var f = new BossArenaFixture();
        f.Prefs.SetInt(ProgressKeys.IsOnSound, isOnSound);
        var boss = f.Spawn(f.Gunship);
        var controller = boss.GetComponent<BossController>()!;
        var gun = boss.GetComponent<GunShooterControl>()!;

        f.Bullet(boss.Transform.Position);
        f.Step(3);
        Assert.Equal(heard, controller.HitAudio!.IsPlaying);

        // Filling the timer to its interval makes the gun fire on the next frame without a wait of
        // 2.5 s.
        gun.Timer = gun.ShotInterval;
        f.Step();
        Assert.Equal(heard, gun.ShotAudio!.IsPlaying);
    }
}
