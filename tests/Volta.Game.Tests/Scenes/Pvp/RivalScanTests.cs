/*
 * Checks when the rival leaps by itself at something ahead on its wall. Each test starts from two
 * landed heroes, puts enemy-layer boxes at a measured distance up the wall and steps a few frames
 * for the scan to see them. IsLeft tells the outcome: a leap from the right wall sets it and a
 * leap back clears it.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Pvp;

/// <summary>The rival's scan in the match scene, against boxes as deep as the run's own enemies, in their plane.</summary>
public class RivalScanTests
{
    /// <summary>The run's enemies move in this plane, in front of both heroes' lanes.</summary>
    private const float EnemyZ = -5f;

    /// <summary>
    /// Both heroes rest on the right wall here, so IsLeft starts out false and turns true only
    /// through a leap.
    /// </summary>
    private static MatchScene Landed()
    {
        var match = new MatchScene();
        match.StepUntilBothLanded();
        match.Step();
        return match;
    }

    /// <summary>An enemy-sized box on the enemy layer, <paramref name="ahead"/> units up the rival's wall from it.</summary>
    private static GameObject Enemy(MatchScene match, string name, string tag, float ahead)
    {
        var rival = match.Rival.Transform;
        var obj = match.Host.CreateObject(name);
        obj.Tag = tag;
        obj.Layer = RunLayers.Enemy;
        // The extra 0.5 is half the box's height of 1, so the distance is to its near face: 10.2
        // puts the centre at 10.7. Only z is then replaced, to move the box into the enemies'
        // plane.
        var at = rival.Position + rival.Forward * (ahead + 0.5f);
        obj.Transform.Position = at with { Z = EnemyZ };
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.6f, 1f, 1.2f);
        return obj;
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10.2f, true)]
    [InlineData(12f, true)]
    [InlineData(14.4f, true)]
    [InlineData(15.6f, false)]
    public void The_rival_leaps_only_at_enemies_10_to_15_up_its_wall(float ahead, bool leaps)
    {
        var match = Landed();
        // The distances hold only if the rival's forward is straight up the wall, so that is
        // settled first.
        Assert.Equal(Vector3.UnitY, Vector3.Round(match.Rival.Transform.Forward));
        Enemy(match, "BeeEnemyRight(Clone)", Tags.BeeEnemy, ahead);
        match.Step(2);
        Assert.Equal(leaps, match.Rival.IsLeft);
        Assert.False(match.Player.IsLeft);
    }

    [Fact]
    public void The_rival_reacts_once_per_name_and_again_to_another_name()
    {
        var match = Landed();
        var first = Enemy(match, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f);
        match.Step(2);
        Assert.True(match.Rival.IsLeft);
        // The first bee must be gone before the second appears, so that the second alone can set
        // off a reaction.
        match.Host.DestroyImmediate(first);
        match.StepSeconds(1);

        var same = Enemy(match, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f);
        match.Step(3);
        // Another leap would have carried the rival back to the right, so still being left means
        // the repeated name was ignored.
        Assert.True(match.Rival.IsLeft);
        match.Host.DestroyImmediate(same);

        Enemy(match, "treeLeft(Clone)", GameObject.Untagged, 12f);
        match.Step(2);
        Assert.False(match.Rival.IsLeft);
        Assert.Equal("treeLeft(Clone)", match.Rival.NameEnemyCurrentAttack);
    }

    [Fact]
    public void The_player_s_hero_never_leaps_by_itself()
    {
        var match = Landed();
        Enemy(match, "BeeEnemyRight(Clone)", Tags.BeeEnemy, 12f);
        // Thirty frames is far more than the two in which the rival answers the same box.
        match.Step(30);
        Assert.False(match.Player.IsLeft);
        Assert.False(match.Player.IsAutoAttack);
    }
}
