/*
 * Checks the bee's placement, its two-second hover, its chase and its removal. EnemyFixture
 * supplies a still hero and a host stepped in 1/60 s frames, and ScriptedRandom pins the random
 * draws where exact places matter. The chase point is the hero's position plus SpaceX and SpaceY,
 * which are drawn once and then kept.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Hazards.Enemies;

namespace Volta.Game.Tests.Hazards.Enemies;

public class BeeEnemyControllerTests
{
    /// <summary>
    /// Point 0 takes the low end of each range and 1 the high end. A left bee at point 0 starts at
    /// x -13 and y 4 + 7 = 11, and its z becomes -5 whatever it was.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, -13f, 7f, -5f, -7f)]
    [InlineData(true, 1f, -6f, 17f, 5f, -5f)]
    [InlineData(false, 0f, 6f, 7f, -5f, -7f)]
    [InlineData(false, 1f, 13f, 17f, 5f, -5f)]
    public void Appears_near_its_wall_above_its_start_with_an_offset_below_the_hero(bool isLeft, float point, float x, float rise, float spaceX, float spaceY)
    {
        var f = new EnemyFixture(random: new ScriptedRandom { Point = point });
        var bee = f.Spawn<BeeEnemyController>(new Vector3(0f, 4f, 2f), b => b.IsLeft = isLeft);
        f.Step();

        Assert.Equal(new Vector3(x, 4f + rise, -5f), bee.Transform.Position);
        Assert.Equal(spaceX, bee.SpaceX);
        Assert.Equal(spaceY, bee.SpaceY);
        Assert.Same(f.Hero, bee.Player);
    }

    [Fact]
    public void Hovers_for_two_seconds_then_chases_by_a_fixed_step_each_tick_whatever_the_frame_length()
    {
        var f = new EnemyFixture();
        var bee = f.Spawn<BeeEnemyController>(new Vector3(0f, 0f, -5f), b => b.IsLeft = true);
        f.Step();
        var perch = bee.Transform.Position;
        // With the first step this makes 116 frames, about 1.93 s, so the bee must still hover;
        // ten more pass two seconds.
        f.Step(115);
        Assert.Equal(perch, bee.Transform.Position);

        f.Step(10);
        Assert.True(bee.TimeFly >= 2f);
        // A frame of 1/20 s holds three ticks, so the bee covers what it would in three frames at 60.
        var target = f.Hero!.Transform.Position + new Vector3(bee.SpaceX, bee.SpaceY, 0f);
        float before = Vector3.Distance(bee.Transform.Position, target);
        f.Step(1, frame: 1.0 / 20.0);
        float after = Vector3.Distance(bee.Transform.Position, target);
        // Three ticks of 0.13 bring it 0.39 closer.
        Assert.Equal(3 * 0.13f, before - after, 4);
    }

    [Fact]
    public void Lands_on_its_chase_point_and_keeps_the_same_offset_when_the_hero_moves()
    {
        var f = new EnemyFixture();
        var bee = f.Spawn<BeeEnemyController>(new Vector3(0f, 0f, -5f), b => b.IsLeft = false);
        f.Step();
        float spaceX = bee.SpaceX, spaceY = bee.SpaceY;
        var point = f.Hero!.Transform.Position + new Vector3(spaceX, spaceY, 0f);
        // Skips the hover. The bee is put 0.1 from its point, less than one 0.13 step, so it must
        // stop on the point and not overshoot.
        bee.TimeFly = 2f;
        bee.Transform.Position = point + new Vector3(0.1f, 0f, 0f);
        f.Step();
        Assert.Equal(point, bee.Transform.Position);

        f.Hero.Transform.Position = new Vector3(-10f, -15.39f, -4.1761f);
        // 600 ticks cover up to 78 units, ample for the hero's move of 20.
        f.Step(600);
        Assert.Equal(f.Hero.Transform.Position + new Vector3(spaceX, spaceY, 0f), bee.Transform.Position);
        Assert.Equal((spaceX, spaceY), (bee.SpaceX, bee.SpaceY));
    }

    [Fact]
    public void Removes_itself_once_the_hero_is_gone()
    {
        var f = new EnemyFixture();
        var bee = f.Spawn<BeeEnemyController>(Vector3.Zero);
        f.Step(30);
        Assert.True(bee.GameObject.Exists());
        f.Host.Destroy(f.Hero);
        f.Step(2);
        Assert.False(bee.GameObject.Exists());
    }
}
