/*
 * Checks when and how the two bosses fire: the gunship's timed plasma shots, the carrier's single
 * rocket on arrival, and the A key that fires either at once. Shots are found by name among the
 * host's objects after each frame, so their timing is known to within a frame or two. The bare
 * arena serves for most tests, while the last one uses a full run scene, where test mode and the
 * time scale decide whether the key works.
 */
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Hazards.Boss;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Hazards.Boss;

public class ShooterTests
{
    [Fact]
    public void The_gun_boss_fires_its_first_shot_just_after_2_5_s_and_then_every_2_5_s()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        var seenAt = new List<double>();
        // Shots are pooled: a later shot may be an earlier one's object in its next life.
        var known = new HashSet<(GameObject, int)>();
        // Six seconds hold the shots at about 2.5 s and 5 s, and end well before a third at 7.5 s.
        for (int i = 0; i < 60 * 6; i++)
        {
            f.Step();
            foreach (var shot in f.Named(BossTemplates.PlasmaShotName))
                if (known.Add((shot, shot.Life))) seenAt.Add(f.Host.Clock.Time);
        }
        Assert.Equal(2, seenAt.Count);
        // Two frames of slack allow for the timer passing its interval between frames and for the
        // shot being seen after the step.
        Assert.InRange(seenAt[0], 2.5, 2.5 + 2 * BossArenaFixture.Frame + 1e-6);
        Assert.InRange(seenAt[1] - seenAt[0], 2.5, 2.5 + 2 * BossArenaFixture.Frame + 1e-6);
    }

    [Fact]
    public void A_shot_leaves_the_muzzle_facing_down_and_falls_down_the_shaft()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        var gun = boss.GetComponent<GunShooterControl>()!;
        GameObject? shot = null;
        // 200 frames are 3.3 s, enough for the first shot at 2.5 s. Stopping on the frame it
        // appears keeps it close to the muzzle, which moves on with the boss.
        for (int i = 0; i < 200 && shot is null; i++)
        {
            f.Step();
            shot = f.Named(BossTemplates.PlasmaShotName).FirstOrDefault();
        }
        Assert.NotNull(shot);
        var muzzle = gun.PositionFire!.Position;
        Assert.Equal(muzzle.X, shot!.Transform.Position.X, 0.2f);
        Assert.Equal(-1f, shot.Transform.Forward.Y, 4);
        float y0 = shot.Transform.Position.Y;
        f.StepSeconds(0.5);
        // Falling from rest at 9.81 units per second squared would cover only about 1.2 units in
        // half a second, so more than 4 shows the push.
        Assert.True(shot.Transform.Position.Y < y0 - 4f, "the push sends it down");
        Assert.Equal(0f, shot.GetComponent<Rigidbody>()!.Velocity.X, 4);
    }

    [Fact]
    public void The_muzzle_flashes_when_the_gun_fires_and_the_flash_goes_out_again()
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship);
        var flash = boss.GetComponent<GunShooterControl>()!.FlashFire!;
        Assert.False(flash.ActiveSelf);
        while (f.Named(BossTemplates.PlasmaShotName).Count == 0) f.Step();
        // The flash is looked at in the same frame that the first shot is seen; 18 frames later it
        // must be out.
        Assert.True(flash.ActiveSelf);
        f.StepSeconds(0.3);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_shot_in_view_lives_until_it_leaves_the_screen()
    {
        var f = new BossArenaFixture();
        // The shot is copied straight from the gunship template's gun, with no boss in the arena,
        // so its lifetime is tested alone.
        var shot = f.Spawn(f.Gunship.GetComponent<GunShooterControl>()!.ProjectileGun!, new Vector3(0f, 0f, -5.6f));
        f.StepSeconds(0.6);
        Assert.True(shot.Exists());
        f.StepSeconds(3);
        Assert.False(shot.Exists());
    }

    /// <summary>
    /// Both places lie outside the view to the left and right. Such a shot cannot leave the screen
    /// later on, so it has to go within three frames of its spawn.
    /// </summary>
    [Theory]
    [InlineData(-17f)]
    [InlineData(16.5f)]
    public void A_shot_fired_out_of_view_goes_at_once_instead_of_falling_for_ever(float x)
    {
        var f = new BossArenaFixture();
        var shot = f.Spawn(f.Gunship.GetComponent<GunShooterControl>()!.ProjectileGun!, new Vector3(x, 0f, -5.6f));
        f.Step(3);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void The_rocket_boss_fires_one_rocket_when_it_arrives_and_no_more()
    {
        var f = new BossArenaFixture();
        f.Spawn(f.Carrier);
        int fired = 0;
        var known = new HashSet<GameObject>();
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step();
            foreach (var rocket in f.Named(BossTemplates.HeavyRocketName))
                if (known.Add(rocket)) fired++;
            // The rocket must be out by the second frame, and the remaining 8 s must bring no
            // other.
            if (i == 1) Assert.Equal(1, fired);
        }
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_A_key_makes_either_boss_fire_at_once(int which)
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Templates.Bosses[which]);
        string shotName = which == 0 ? BossTemplates.PlasmaShotName : BossTemplates.HeavyRocketName;
        // After half a second the gunship has not fired yet while the carrier has sent its rocket,
        // so the test compares with the count before the key and not with a fixed number.
        f.Step(30);
        int before = f.Named(shotName).Count;
        // KeyPresses hands the press over at the next poll and then forgets it, so exactly one
        // step sees it.
        f.Keys.Press(Volta.Engine.Input.Key.A);
        f.Step();
        Assert.Equal(before + 1, f.Named(shotName).Count);
    }

    /// <summary>
    /// Each row blocks the key in one way: the first is a player run at normal speed, the second is
    /// test mode with time stopped.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void In_a_player_run_or_while_paused_the_A_key_fires_nothing(bool testMode, float timeScale)
    {
        var run = new Volta.Game.Tests.Run.RunScene(scene: SceneNames.BossArena);
        run.Hero.NumberHeartPlayer = 1000;
        var director = run.Host.FindObjectOfType<Volta.Game.Hazards.Director.SpawnDirector>()!;
        while (run.Host.FindWithTag(Tags.Boss) is null && run.Host.Clock.Time < 20) run.Step();
        // The loop above also ends at 20 s without a boss, which would make the rest of the test
        // pass for nothing.
        Assert.NotNull(run.Host.FindWithTag(Tags.Boss));
        // Half a second after arrival the gun is still far from its 2.5 s interval, so a shot of
        // its own cannot disturb the count.
        run.Step(30);
        director.IsTestMode = testMode;
        run.Host.Clock.TimeScale = timeScale;
        int before = Shots(run);

        run.Input.Press(Volta.Engine.Input.Key.A);
        run.Step();

        Assert.Equal(before, Shots(run));
    }

    private static int Shots(Volta.Game.Tests.Run.RunScene run) =>
        run.Host.Objects.Count(o => !o.IsRemoved && (o.Name.StartsWith(BossTemplates.PlasmaShotName) || o.Name.StartsWith(BossTemplates.HeavyRocketName)));
}
