/*
 * Checks the scripted opponent, a hero with IsAI set that leaps by itself at things ahead of it.
 * Opponent brings the hero to rest on the right wall, PlaceAhead puts a trigger box in its path,
 * and a step lets the scan run. The tests cover distance, kind, layer, the memory of the last name
 * attacked, and a leap asked for while a clip still plays.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run;

public class OpponentScanTests
{
    /// <summary>The run's hero turned into the scripted opponent, resting on the right wall.</summary>
    private static RunScene Opponent()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step();
        run.Hero.IsAI = true;
        return run;
    }

    /// <summary>
    /// Placement starts from the hero's current position, so a later call follows it to the other
    /// wall. The box is one unit wide and its centre lies half a unit further on, so its near face
    /// is at the given distance when the hero faces along an axis: 12 puts the centre at 12.5.
    /// </summary>
    private static GameObject PlaceAhead(RunScene run, string name, string tag, float distance, int layer = RunLayers.Enemy)
    {
        var hero = run.Hero.Transform;
        var obj = run.Host.CreateObject(name);
        obj.Tag = tag;
        obj.Layer = layer;
        obj.Transform.Position = hero.Position + hero.Forward * (distance + 0.5f);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Vector3.One;
        return obj;
    }

    /// <summary>
    /// Untagged rows that leap show that a name can be enough to mark a danger. The bee at 8 is too
    /// near and at 15.5 too far, while the coin is within range but no target.
    /// </summary>
    [Theory]
    [InlineData("BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f, true)]
    [InlineData("BirdEnemyLeft(Clone)", Tags.Enemy, 10.2f, true)]
    [InlineData("treeLeft(Clone)", GameObject.Untagged, 12f, true)]
    [InlineData("ClimbingThrower(Clone)", GameObject.Untagged, 12f, true)]
    [InlineData("BossBullet(Clone)", GameObject.Untagged, 12f, true)]
    [InlineData("BeeEnemyRight(Clone)", Tags.BeeEnemy, 8f, false)]
    [InlineData("BeeEnemyRight(Clone)", Tags.BeeEnemy, 15.5f, false)]
    [InlineData("Coin(Clone)", Tags.Coin, 12f, false)]
    public void Opponent_leaps_at_what_comes_between_10_and_15_ahead(string name, string tag, float distance, bool leaps)
    {
        var run = Opponent();
        PlaceAhead(run, name, tag, distance);
        run.Step();
        Assert.Equal(leaps, run.ClipPlaying == Hero.RightToLeftJump);
        Assert.Equal(leaps ? name : "", run.Hero.NameEnemyCurrentAttack);
    }

    [Fact]
    public void Objects_on_layers_the_scan_does_not_see_are_ignored()
    {
        var run = Opponent();
        // The name, tag and distance match a row that does leap, so only the layer can make the
        // difference.
        PlaceAhead(run, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f, RunLayers.Wall);
        run.Step();
        Assert.Equal("", run.ClipPlaying);
    }

    [Fact]
    public void Each_object_name_triggers_one_leap()
    {
        var run = Opponent();
        var first = PlaceAhead(run, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f);
        run.Step();
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        // The first object is removed at once, so the box placed later is the only one the scan
        // can meet.
        run.Host.DestroyImmediate(first);
        run.StepUntilClipEnds();

        // The same name again, now ahead of the hero on the left wall: no second leap.
        PlaceAhead(run, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f);
        run.Step(3);
        Assert.Equal("", run.ClipPlaying);
        Assert.True(run.Hero.IsLeft);
    }

    [Fact]
    public void A_leap_wanted_during_a_clip_fires_when_the_clip_ends()
    {
        var run = Opponent();
        PlaceAhead(run, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f);
        run.Step();
        // Stands for a leap requested in mid-air: the flag must outlast the clip and be cleared by
        // the leap it causes.
        run.Hero.IsAutoAttack = true;
        run.Step();
        Assert.True(run.Hero.IsAutoAttack);
        Assert.Equal(Hero.RightToLeftJump, run.ClipPlaying);
        while (run.ClipPlaying == Hero.RightToLeftJump) run.Step();
        // The loop ends on the first frame without the old clip, so the second leap must begin in
        // that very frame, with no idle frame between. The box cannot cause it, since its name has
        // already had its leap.
        Assert.Equal(Hero.LeftToRightJump, run.ClipPlaying);
        Assert.False(run.Hero.IsAutoAttack);
    }
}
