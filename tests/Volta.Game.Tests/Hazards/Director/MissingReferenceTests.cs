/*
 * Runs the director with templates and interface references missing, and checks the pet in both
 * the missing and the present case. Each test edits the director through setUp, which runs after
 * the scene has loaded but before the first frame, and stores the needed progress values through
 * prepare. Failure would show as an exception while stepping or as an unexpected object in Spawns
 * or Pet.
 */
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Run;

namespace Volta.Game.Tests.Hazards.Director;

public class MissingReferenceTests
{
    [Fact]
    public void A_director_with_no_templates_and_no_interface_runs_a_whole_cycle_without_failing()
    {
        var run = new DirectorRun(prepare: p => p.SetInt(ProgressKeys.NumberStartRush500m, 1), setUp: d =>
        {
            foreach (var list in new[] { d.ListBeeEnemy, d.ListBatLordEnemy, d.ListFlyEnemy, d.ListShadowEnemy, d.ListBirdEnemy,
                         d.ListEggEnemy, d.ListTree, d.ObjectItems, d.ListBoss, d.ListPetFly, d.Objects })
                list.Clear();
            d.FlagEmpty = d.Coin = d.ItemRocket = d.LaserRocket = null;
            d.Skill1Button = d.Skill2Button = d.SkillReviveButton = d.SkillDieRush500mButton = d.CenterPerScoreCoinPanel = null;
            d.HpSkill1Image = d.HpSkill2Image = d.HpSkillReviveImage = d.HpSkillDieRush500mImage = null;
            d.LaserLine = null;
            d.LaserWarningAudio = null;
            d.UiCam = null;
        });
        // Rocket items are drawn only while a boss is about, so this lets the draw reach the
        // missing ItemRocket.
        run.Host.CreateObject("SomeBoss").Tag = Volta.Game.Shared.Tags.Boss;

        // 42 s takes in the item ticks from 5 s, the laser at 30 s and the boss period at 40 s.
        run.StepUntil(42);
        Assert.Empty(run.Spawns);
        // The pattern walk must advance even though it has nothing to spawn.
        Assert.True(run.Director.CountEnemy > 0);

        run.Host.Run().Health = 0;
        // One second covers the next coin tick and the half-second delay before removal.
        run.StepUntil(43);
        Assert.True(run.DirectorObject.IsRemoved);
    }

    [Fact]
    public void A_stored_pet_number_with_no_template_brings_no_pet()
    {
        // Number 4 points past a list that holds a single template, so the lookup must yield no
        // pet rather than throw.
        var run = new DirectorRun(prepare: p => p.SetInt(ProgressKeys.IndexSelectedPet, 4),
            setUp: d =>
            {
                d.ListPetFly.Clear();
                d.ListPetFly.Add(TestTemplates.Make(d.Host, "Pet0"));
            });
        run.Step(5);
        Assert.Null(run.Director.Pet);
    }

    [Fact]
    public void The_chosen_pet_flies_with_the_director_and_turns_toward_the_heros_wall()
    {
        // The stored number is a zero-based index: 1 selects the second template.
        var run = new DirectorRun(prepare: p => p.SetInt(ProgressKeys.IndexSelectedPet, 1), setUp: d =>
        {
            d.ListPetFly.Clear();
            d.ListPetFly.Add(TestTemplates.Make(d.Host, "Pet0"));
            d.ListPetFly.Add(TestTemplates.Make(d.Host, "Pet1"));
        });
        run.Step();
        var pet = run.Director.Pet!;
        Assert.Equal(GameHost.CopyName("Pet1"), pet.Name);
        Assert.Same(run.DirectorObject.Transform, pet.Transform.Parent);
        Assert.Equal(run.DirectorObject.Transform.Position, pet.Transform.Position);

        // The side is set by hand, and one frame is enough for the pet to turn fully.
        run.Hero.IsLeft = false;
        run.Step();
        Assert.Equal(135f, Yaw(pet), 2);
        run.Hero.IsLeft = true;
        run.Step();
        Assert.Equal(-135f, Yaw(pet), 2);
    }

    /// <summary>The turn about y, in degrees from −180 to 180.</summary>
    private static float Yaw(GameObject obj)
    {
        // Turns the +z axis by the rotation and reads its angle from x and z. A 135° turn gives
        // about (0.707, 0, −0.707), and Atan2(0.707, −0.707) is 135° again.
        var forward = Vector3.Transform(Vector3.UnitZ, obj.Transform.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
