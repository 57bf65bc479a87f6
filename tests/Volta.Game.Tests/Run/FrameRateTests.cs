using System.Numerics;
using Volta.Game.Hazards.Boss;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Tests.Hazards.Boss;
using Volta.Game.Tests.Hazards.Enemies;

namespace Volta.Game.Tests.Run;

/// <summary>The game plays alike at 30, 60 and 144 frames a second: the same game time, the same ground covered.</summary>
public class FrameRateTests
{
    public static TheoryData<double> Rates => new() { 1.0 / 30, 1.0 / 60, 1.0 / 144 };

    private static void StepFor(Volta.Engine.GameHost host, double seconds, double frame)
    {
        double end = host.Clock.Time + seconds;
        while (host.Clock.Time + 1e-9 < end) host.Step(frame);
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_entrance_takes_the_same_game_time(double frame)
    {
        // Within a frame of the time it takes at 60 frames a second.
        Assert.InRange(EntranceTime(frame), EntranceTime(1.0 / 60) - frame - 1.0 / 60, EntranceTime(1.0 / 60) + frame + 1.0 / 60);
    }

    private static double EntranceTime(double frame)
    {
        var run = new RunScene();
        run.Host.Step(frame);
        while (run.Hero.IsLockTouch && run.Host.Clock.Time < 5) run.Host.Step(frame);
        Assert.False(run.Hero.IsLockTouch);
        return run.Host.Clock.Time;
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_bird_dives_the_same_ground_in_the_same_time(double frame)
    {
        var f = new EnemyFixture();
        var bird = f.Spawn<BirdEnemyController>(new Vector3(0f, 8f, -5f), b => b.IsLeft = true);
        f.Step(1, frame);
        StepFor(f.Host, 2.5, frame);
        // Resting two seconds, then half a unit a tick toward its end point for the rest.
        var start = new Vector3(-13f, 8f, -5f);
        float travelled = Vector3.Distance(start, bird.Transform.Position);
        Assert.InRange(travelled, 0.5f * 60 * 0.5f - 1f, 0.5f * 60 * 0.5f + 1f);
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_boss_patrols_the_same_ground_in_the_same_time(double frame)
    {
        var f = new BossArenaFixture();
        var boss = f.Spawn(f.Gunship, new Vector3(0f, 20f, -5f));
        f.Host.Step(frame);
        float x0 = boss.Transform.Position.X;
        StepFor(f.Host, 2.0, frame);
        float moved = MathF.Abs(boss.Transform.Position.X - x0);
        Assert.InRange(moved, BossController.PatrolStep * 120 - 0.2f, BossController.PatrolStep * 120 + 0.2f);
    }
}
