/*
 * Checks that an enemy built from the real templates meets the hero's box when it comes down the
 * hero's wall, and misses it on the other wall. ContactRun supplies the scene, EnemyTemplates
 * fills the set, and Fall moves the bee in place of its own controller.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Run.Contacts;

public class FallingEnemyTests
{
    /// <summary>Carries its object down the shaft at a steady speed, as the scroll does.</summary>
    private sealed class Fall : Behaviour
    {
        /// <summary>
        /// Units per second; a test may change it after AddComponent, before the first frame moves
        /// the object.
        /// </summary>
        public float Speed = 60f;
        protected internal override void Update() => Transform.Position += new Vector3(0f, -Speed * DeltaTime, 0f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_bee_coming_down_the_right_wall_in_the_enemy_plane_reaches_the_hero(float speed)
    {
        var run = new ContactRun();
        var set = new RunTemplates();
        EnemyTemplates.AddTo(run.Run.Host, set);
        // Taken from the hero's collider, so the bee is lined up with the box it should hit.
        var heroX = run.HeroCentre().X;
        var bee = run.Run.Host.Instantiate(set.Bee[1], new Vector3(heroX, 15f, -5f), Quaternion.Identity);
        // Only the bee's body against the hero's is under test here: its own flight (and its solid first second) is held.
        bee.GetComponent<Volta.Game.Hazards.Enemies.BeeEnemyController>()!.Enabled = false;
        bee.GetComponent<Volta.Engine.Physics.BoxCollider>()!.IsTrigger = true;
        bee.AddComponent<Fall>().Speed = speed;
        // Stops at the removal, so the slower bee may take more frames; 90 is the limit for both
        // speeds.
        for (int i = 0; i < 90 && !bee.IsRemoved; i++) run.Run.Step();
        Assert.True(bee.IsRemoved);
        Assert.Equal(2, run.Hero.NumberHeartPlayer);
    }

    [Fact]
    public void A_bee_on_the_far_wall_passes_by()
    {
        var run = new ContactRun();
        var set = new RunTemplates();
        EnemyTemplates.AddTo(run.Run.Host, set);
        var bee = run.Run.Host.Instantiate(set.Bee[0], new Vector3(-8f, 15f, -5f), Quaternion.Identity);
        bee.GetComponent<Volta.Game.Hazards.Enemies.BeeEnemyController>()!.Enabled = false;
        bee.GetComponent<Volta.Engine.Physics.BoxCollider>()!.IsTrigger = true;
        bee.AddComponent<Fall>();
        // Runs the full 90 frames at the default speed of 60, the same limit within which a bee on
        // the hero's wall has to hit.
        run.Run.Step(90);
        Assert.False(bee.IsRemoved);
        Assert.Equal(3, run.Hero.NumberHeartPlayer);
    }
}
