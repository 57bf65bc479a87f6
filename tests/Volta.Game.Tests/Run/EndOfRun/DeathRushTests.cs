/*
 * Follows the death rush, the rocket ride offered after the last heart is lost, from the button
 * press to the second fall. EndOfRunScene supplies the stock, the fall and the press, and the
 * tests count frames at 60 per second. They cover the ride with a revive still to offer, the
 * pick-up of a hero deep in the shaft, and the end of the run when nothing is left.
 */
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run.EndOfRun;

public class DeathRushTests
{
    /// <summary>
    /// The whole ride in frames: 16 s at 60 frames per second, 960.
    /// </summary>
    private const int RideFrames = 16 * 60;

    [Fact]
    public void The_death_rush_rides_sixteen_seconds_adding_500_then_falls_again_and_offers_only_the_revive()
    {
        var scene = new EndOfRunScene(revives: 1, deathRushes: 2);
        scene.LoseLastHeart();
        scene.Step(60);
        var rocket = scene.PressDeathRush()!;
        Assert.Equal(1, scene.Run.Prefs.GetInt(ProgressKeys.NumberDieRush500m, 0));
        Assert.Equal("", scene.Run.ClipPlaying);

        // Stops at frame 839, so the next step is the 14 s mark and the jump in distance can be
        // pinned to that one frame. The check allows 0.01 for float rounding.
        scene.Step(14 * 60 - 1);
        float before = scene.Run.Host.Run().Distance;
        scene.Step();
        Assert.True(scene.Run.Host.Run().Distance - before >= 499.99f);
        // The run is alive during the ride although the hero has no heart back.
        Assert.Equal(1, scene.Run.Host.Run().Health);
        Assert.Equal(0, scene.Hero.NumberHeartPlayer);
        Assert.False(scene.ReviveButton.ActiveSelf);

        // 840 + 120 = 960 frames, the end of the ride. The hero falls again and a second offer
        // opens.
        scene.Step(2 * 60);
        var hero = scene.Hero;
        Assert.False(hero.IsPlayerPower);
        Assert.Equal(-1, hero.PowerCount);
        Assert.Equal(Vector3.Zero, scene.Run.Host.Run().ScrollVelocity);
        Assert.Equal(hero.Transform.Position.X < 0f ? Hero.LeftToDie : Hero.RightToDie, scene.Run.ClipPlaying);
        Assert.True(scene.ReviveButton.ActiveSelf);
        // One rush is still in stock, so it is hidden because it was used in this run.
        Assert.False(scene.DeathRushButton.ActiveSelf);
        Assert.Equal(1, scene.Run.Host.Run().Health);
        scene.Step();
        Assert.False(rocket.Exists());

        scene.Step(30);
        scene.PressRevive();
        // 240 frames outlast the 180 of an offer, so the revive must have closed the offer for the
        // run to be alive here.
        scene.Step(240);
        Assert.Equal(1, scene.Run.Host.Run().Health);
        Assert.Equal(1, hero.NumberHeartPlayer);
        Assert.True(scene.HeroExists);
    }

    [Fact]
    public void The_death_rush_picks_the_fallen_hero_up_at_its_wall_point()
    {
        var scene = new EndOfRunScene(deathRushes: 1);
        scene.LoseLastHeart();
        // Ten frames before the 180-frame offer would close, the hero has fallen more than 15
        // units and can still be picked up.
        scene.Step(170);
        Assert.True(scene.Hero.Transform.Position.Y < HeroPlacement.WallY - 15f);

        var rocket = scene.PressDeathRush()!;
        // The rocket starts at the right wall point, where the hero was knocked off, and not at
        // the depth it has fallen to.
        Assert.Equal(new Vector3(HeroPlacement.RightWallX, HeroPlacement.WallY, Hero.RocketZ), rocket.Transform.Position);
        scene.Step(20);
        Assert.Equal(HeroPlacement.WallY, scene.Hero.Transform.Position.Y, 3);
        Assert.Equal(HeroPlacement.HeroZ, scene.Hero.Transform.Position.Z, 3);
    }

    [Fact]
    public void With_no_revive_left_the_run_ends_when_the_death_rush_does()
    {
        var scene = new EndOfRunScene(deathRushes: 1);
        scene.LoseLastHeart();
        scene.PressDeathRush();
        // One frame before the end the run still lives. On frame 960 there is no revive in stock
        // and the rush is used, so no offer delays the end.
        scene.Step(RideFrames - 1);
        Assert.Equal(1, scene.Run.Host.Run().Health);
        scene.Step();
        Assert.Equal(0, scene.Run.Host.Run().Health);
        Assert.Equal(new Vector3(0, 20, 0), scene.Run.Host.Run().ScrollVelocity);

        scene.Step(60);
        Assert.True(scene.GameOverPanel.ActiveSelf);
        Assert.False(scene.HeroExists);
    }
}
