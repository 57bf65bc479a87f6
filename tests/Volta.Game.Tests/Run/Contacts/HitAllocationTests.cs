using System.Numerics;
using Volta.Game.Progress;
using Volta.Game.Shared;
using Volta.Testing;

namespace Volta.Game.Tests.Run.Contacts;

public class HitAllocationTests
{
    [Fact]
    public void The_frames_of_the_first_lost_heart_and_its_blink_allocate_nothing()
    {
        var runs = new ContactRun[3];
        var enemies = new Volta.Engine.Core.GameObject[runs.Length];
        for (int i = 0; i < runs.Length; i++)
        {
            // The kill count's first write is the store's to make cheap, not this test's.
            runs[i] = new ContactRun(prefs => prefs.SetInt(ProgressKeys.CountKillEnemy, 0));
            // Set up away from the hero, so only the hit is left to the measured frames.
            enemies[i] = runs[i].PlaceAt("BirdEnemyRight(Clone)", Tags.Enemy, runs[i].HeroCentre() + new Vector3(0f, 40f, 0f));
            runs[i].Run.Step();
        }

        int next = 0;
        long allocated = AllocationMeter.FewestBytes(() =>
        {
            var run = runs[next];
            var enemy = enemies[next++];
            // On the wall, so the bird hurts.
            enemy.Transform.Position = run.HeroCentre();
            run.Run.Step(60);
        }, runs: runs.Length);

        Assert.Equal(0, allocated);
        foreach (var run in runs) Assert.Equal(2, run.Hero.NumberHeartPlayer);
    }
}
