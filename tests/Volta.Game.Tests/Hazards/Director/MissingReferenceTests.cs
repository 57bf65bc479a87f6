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
            foreach (var list in new[] { d.listBeeEnemy, d.listBatLordEnemy, d.listFlyEnemy, d.listShadowEnemy, d.listBirdEnemy,
                         d.listEggEnemy, d.listTree, d.objectItems, d.listBoss, d.listPetFly, d.objects })
                list.Clear();
            d.flagEmpty = d.Coin = d.ItemRocket = d.LazerRocket = null;
            d.Skill1_Btn = d.Skill2_Btn = d.SkillRevive_Btn = d.SkillDieRush500m_Btn = d.CenterPerScoreCoinPanel = null;
            d.HpSkill1_Img = d.HpSkill2_Img = d.HpSkillRevive_Img = d.HpSkillDieRush500m_Img = null;
            d.lazerLine = null;
            d.lazerWarningAudio = null;
            d.UiCam = null;
        });
        run.Host.CreateObject("SomeBoss").Tag = Volta.Game.Shared.Tags.Boss;

        run.StepUntil(42);
        Assert.Empty(run.Spawns);
        Assert.True(run.Director.countEnemy > 0);

        run.Host.Run().Health = 0;
        run.StepUntil(43);
        Assert.True(run.DirectorObject.IsRemoved);
    }

    [Fact]
    public void A_stored_pet_number_with_no_template_brings_no_pet()
    {
        var run = new DirectorRun(prepare: p => p.SetInt(ProgressKeys.IndexSelectedPet, 4),
            setUp: d =>
            {
                d.listPetFly.Clear();
                d.listPetFly.Add(TestTemplates.Make(d.Host, "Pet0"));
            });
        run.Step(5);
        Assert.Null(run.Director.pet);
    }

    [Fact]
    public void The_chosen_pet_flies_with_the_director_and_turns_toward_the_heros_wall()
    {
        var run = new DirectorRun(prepare: p => p.SetInt(ProgressKeys.IndexSelectedPet, 1), setUp: d =>
        {
            d.listPetFly.Clear();
            d.listPetFly.Add(TestTemplates.Make(d.Host, "Pet0"));
            d.listPetFly.Add(TestTemplates.Make(d.Host, "Pet1"));
        });
        run.Step();
        var pet = run.Director.pet!;
        Assert.Equal(GameHost.CopyName("Pet1"), pet.Name);
        Assert.Same(run.DirectorObject.Transform, pet.Transform.Parent);
        Assert.Equal(run.DirectorObject.Transform.Position, pet.Transform.Position);

        run.Hero.isLeft = false;
        run.Step();
        Assert.Equal(135f, Yaw(pet), 2);
        run.Hero.isLeft = true;
        run.Step();
        Assert.Equal(-135f, Yaw(pet), 2);
    }

    /// <summary>The turn about y, in degrees from −180 to 180.</summary>
    private static float Yaw(GameObject obj)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, obj.Transform.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
