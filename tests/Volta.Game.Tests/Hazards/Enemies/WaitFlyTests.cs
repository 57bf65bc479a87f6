/*
 * Runs the same two checks over three enemy kinds, each named by a string that a helper turns into
 * a spawned component, so a new kind needs an entry in the list and a case in the switch.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Hazards.Enemies;

namespace Volta.Game.Tests.Hazards.Enemies;

/// <summary>The bee, the fly and the bird share the first-second solid volume and the no-hero rule.</summary>
public class WaitFlyTests
{
    public static TheoryData<string> Kinds => new() { "bee", "fly", "bird" };

    private static Behaviour Spawn(EnemyFixture f, string kind) => kind switch
    {
        "bee" => f.Spawn<BeeEnemyController>(Vector3.Zero),
        "fly" => f.Spawn<FlyEnemyController>(Vector3.Zero),
        _ => f.Spawn<BirdEnemyController>(Vector3.Zero),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Is_solid_for_its_first_second_and_a_trigger_after(string kind)
    {
        var f = new EnemyFixture();
        var box = Spawn(f, kind).GetComponent<BoxCollider>()!;
        // Frame 57 is 0.95 seconds and frame 63 is 1.05, leaving a few frames' margin around the
        // switch at one second.
        f.Step(57);
        Assert.False(box.IsTrigger);
        f.Step(6);
        Assert.True(box.IsTrigger);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Spawned_with_no_hero_it_removes_itself_on_its_first_frame(string kind)
    {
        var f = new EnemyFixture(withHero: false);
        var enemy = Spawn(f, kind);
        f.Step();
        Assert.False(enemy.GameObject.Exists());
    }
}
