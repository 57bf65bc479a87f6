/*
 * Checks how the fly enemy picks its points at random and moves between them, one simulated frame
 * at a time. A scripted random source fixes the draws and records the ranges asked for, so a test
 * can see both the result and whether a draw took place. The first step must run before SpaceX and
 * SpaceY are read, since that is when the fly draws them.
 */
using System.Numerics;
using Volta.Game.Hazards.Enemies;

namespace Volta.Game.Tests.Hazards.Enemies;

public class FlyEnemyControllerTests
{
    [Theory]
    [InlineData(0f, -13f, 16f, -5f, -7f)]
    [InlineData(1f, 13f, 22f, 5f, 8f)]
    public void Appears_high_up_anywhere_across_the_shaft(float point, float x, float rise, float spaceX, float spaceY)
    {
        // Point 0 yields the low end of a range and 1 the high end. The expected x of -13 or 13
        // ignores the spawn x of 3, while the height is added to the spawn's -6.
        var f = new EnemyFixture(random: new ScriptedRandom { Point = point });
        var fly = f.Spawn<FlyEnemyController>(new Vector3(3f, -6f, 0f));
        f.Step();

        Assert.Equal(new Vector3(x, -6f + rise, -5f), fly.Transform.Position);
        Assert.Equal((spaceX, spaceY), (fly.SpaceX, fly.SpaceY));
        Assert.Same(f.Hero, fly.ChaseTarget);
    }

    [Fact]
    public void On_exact_arrival_draws_a_new_point_below_the_hero_and_rests_two_seconds_again()
    {
        var random = new ScriptedRandom { Point = 0.5f };
        var f = new EnemyFixture(random: random);
        var fly = f.Spawn<FlyEnemyController>(Vector3.Zero);
        f.Step();
        var point = f.Hero!.Transform.Position + new Vector3(fly.SpaceX, fly.SpaceY, 0f);
        fly.TimeFly = 2f;
        // The fly covers 0.13 units a frame, so a gap of 0.1 closes in one step and it lands on
        // the point exactly, which is what counts as arriving.
        fly.Transform.Position = point + new Vector3(0f, 0.1f, 0f);

        f.Step();
        Assert.Equal(point, fly.Transform.Position);
        int drawsBefore = random.FloatRanges.Count;

        // The hero has not moved, so the next frame finds it exactly there.
        random.Point = 1f;
        f.Step();
        Assert.Equal([(-5f, 5f), (-10f, -6f)], random.FloatRanges.Skip(drawsBefore).ToArray());
        Assert.Equal((5f, -6f), (fly.SpaceX, fly.SpaceY));
        Assert.Equal(0f, fly.TimeFly);
        Assert.Equal(point, fly.Transform.Position);

        // A fresh rest: it stays put until two seconds have passed, then sets off.
        f.Step(118);
        Assert.Equal(point, fly.Transform.Position);
        f.Step(3);
        Assert.NotEqual(point, fly.Transform.Position);
    }

    [Fact]
    public void A_near_miss_is_not_an_arrival()
    {
        var random = new ScriptedRandom { Point = 0.5f };
        var f = new EnemyFixture(random: random);
        var fly = f.Spawn<FlyEnemyController>(Vector3.Zero);
        f.Step();
        var point = f.Hero!.Transform.Position + new Vector3(fly.SpaceX, fly.SpaceY, 0f);
        fly.TimeFly = 2f;
        // Far enough to need two steps: nothing new is drawn on the way.
        fly.Transform.Position = point + new Vector3(0.2f, 0f, 0f);
        int draws = random.FloatRanges.Count;
        f.Step();
        Assert.Equal(draws, random.FloatRanges.Count);
        // One step of 0.13 takes the gap from 0.2 to 0.07.
        Assert.Equal(point.X + 0.07f, fly.Transform.Position.X, 4);
    }
}
