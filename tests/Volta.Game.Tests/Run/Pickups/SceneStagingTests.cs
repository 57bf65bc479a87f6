/*
 * Checks what the scene shows in answer to the hero's state: the icon of the kind being collected,
 * the bubble's material, the follower above the hero and the gold sound loop. The tests change the
 * state through the hero, the run or the saved settings, then step a frame so the scene objects
 * can react before they are read.
 */
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Tests.Run.Forms;

namespace Volta.Game.Tests.Run.Pickups;

public class SceneStagingTests
{
    [Fact]
    public void The_run_shows_the_icon_of_the_kind_being_collected()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var display = run.Host.Find(PickupSceneParts.PowerDisplayName)!;
        run.Step();
        // With nothing collected yet, the icons exist as children but are inactive.
        Assert.All(display.Transform.Children, icon => Assert.False(icon.GameObject.ActiveSelf));

        KillDriver.Kill(run.Hero, "BirdEnemyLeft(Clone)");
        run.Step();
        var shown = display.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name).ToList();
        Assert.Equal(new[] { "BirdEnemyIcon" }, shown);
    }

    [Fact]
    public void The_bubble_turns_gold_for_the_gold_state_and_back_after()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var bubble = run.Hero.ShieldPlayer!.GetComponent<MeshRenderer>()!;
        run.Step();
        // Kept by reference: the same material object must return after gold, not one that merely
        // looks alike.
        var normal = bubble.SharedMaterial;
        run.Hero.StartPlayerGold();
        run.Step();
        Assert.NotSame(normal, bubble.SharedMaterial);
        Assert.True(bubble.SharedMaterial!.Metallic > 0.5f);
        while (run.Hero.IsShowShieldPlayerGold) run.Step();
        // Puts the bubble back up once gold is over, so the material checked is the one a plain
        // shield shows.
        run.Hero.RaiseShield();
        run.Step();
        Assert.Same(normal, bubble.SharedMaterial);
    }

    [Fact]
    public void The_shield_follower_sits_above_the_hero_with_no_size_all_run()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Step(30);
        var follower = run.Host.Find(PickupSceneParts.FollowerName)!;
        Assert.Equal(run.Hero.Transform.Position + new Vector3(0f, 7f, 0f), follower.Transform.Position);
        Assert.Equal(Vector3.Zero, follower.Transform.LocalScale);

        // The follower is present from the start at zero size; setting this value to 1 is what
        // makes it grow, here within 2 s.
        run.Host.Run().ShieldFollowerScale = 1;
        run.Step(120);
        Assert.InRange(follower.Transform.LocalScale.X, 6.1f, 8.1f);
    }
}

public class GoldLoopTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_gold_loop_plays_through_the_gold_state_only_with_sound_on(int sound, bool heard)
    {
        // The sound setting is stored before the host is created, so the run starts with it.
        var run = new RunScene(prefs => prefs.SetInt(Volta.Game.Progress.ProgressKeys.IsOnSound, sound));
        run.StepUntilEntranceEnds();
        var loop = run.Host.Find(PickupSceneParts.GoldLoopName)!.GetComponent<Volta.Engine.Audio.AudioSource>()!;
        run.Step();
        Assert.False(loop.IsPlaying);
        run.Hero.StartPlayerGold();
        run.Step();
        Assert.Equal(heard, loop.IsPlaying);
        while (run.Hero.IsShowShieldPlayerGold) run.Step();
        run.Step();
        Assert.False(loop.IsPlaying);
    }
}
