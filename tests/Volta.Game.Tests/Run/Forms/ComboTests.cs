/*
 * Checks how kills in a row build up to a form. KillDriver feeds the hero kills and lost hearts by
 * name, with no frames stepped in between, so PowerCount and the form's state are read as direct
 * results of each event. The count starts at 0 on the first kill of a kind and the form begins
 * when it reaches 2.
 */
using Volta.Game.Shared;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Run.Forms;

public class ComboTests
{
    /// <summary>Steps: enemy template names, or "hit" for a heart lost on the wall.</summary>
    [Theory]
    [InlineData("BeeEnemyLeft BeeEnemyRight BeeEnemyLeft", "0 1 2", 2)]
    [InlineData("BeeEnemyLeft BirdEnemyRight BeeEnemyLeft BeeEnemyRight", "0 0 0 1", -1)]
    [InlineData("BeeEnemyLeft BeeEnemyRight hit BeeEnemyLeft BeeEnemyRight BeeEnemyLeft", "0 1 -1 0 1 2", 5)]
    [InlineData("BeeEnemyLeft squarilWalker BeeEnemyLeft BeeEnemyLeft BeeEnemyLeft", "0 0 0 1 2", 4)]
    [InlineData("EggLeft EggRight FlyEnemyLeft FlyEnemyRight FlyEnemyLeft", "0 1 0 1 2", 4)]
    public void Three_kills_of_one_kind_in_a_row_start_its_form_and_anything_else_breaks_the_row(
        string steps, string expectedCounts, int formStartsAt)
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var hero = run.Hero;
        var names = steps.Split(' ');
        // One expected count for each step. In the second case bee, bird, bee, bee gives 0 0 0 1:
        // another kind restarts the row at 0, while left and right variants of one kind count
        // together.
        var counts = expectedCounts.Split(' ').Select(int.Parse).ToArray();

        for (int i = 0; i < names.Length; i++)
        {
            // A lost heart sets the count to -1, so the next kill brings it to 0 like a first one.
            if (names[i] == "hit") KillDriver.LoseHeart(hero);
            else KillDriver.Kill(hero, names[i] + "(Clone)");
            Assert.Equal(counts[i], hero.PowerCount);
            // The second condition is for rows that start no form: with -1, the index comparison
            // alone would hold at every step.
            Assert.Equal(i >= formStartsAt && formStartsAt >= 0, hero.IsPlayerPower);
        }
    }

    [Theory]
    [InlineData(EnemyTemplates.BeeLeft, FormKinds.Bee)]
    [InlineData(EnemyTemplates.BirdRight, FormKinds.Bird)]
    [InlineData(EnemyTemplates.BatLordLeft, FormKinds.BatLord)]
    [InlineData(EnemyTemplates.FlyRight, FormKinds.Fly)]
    [InlineData(EnemyTemplates.ShadeLeft, FormKinds.Shade)]
    [InlineData(EnemyTemplates.EggRight, FormKinds.Egg)]
    public void A_form_sets_only_its_own_flag_races_the_world_and_spawns_its_object_behind_the_hero(string enemy, int kind)
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var hero = run.Hero;
        // Set beforehand, so that its being false after the kills shows the form cleared it.
        hero.IsSquirrel = true;
        for (int i = 0; i < 3; i++) KillDriver.Kill(hero, enemy + "(Clone)");

        Assert.Equal(kind, hero.ActiveFormKind);
        Assert.False(hero.IsSquirrel);
        // Goes through each kind, so a flag raised for a second kind fails too.
        for (int other = 0; other < FormKinds.Count; other++) Assert.Equal(other == kind, hero.HasFormFlag(other));
        Assert.True(hero.IsShowShieldCountDown);
        Assert.True(hero.ShieldPlayer!.ActiveSelf);
        // The doubled scroll speed and the doubled clock are both in force straight after the
        // third kill.
        Assert.Equal(-60f, run.Host.Run().ScrollVelocity.Y);
        Assert.Equal(2f, run.Host.Clock.TimeScale);
        Assert.True(hero.Animator!.GetBool(Hero.IsBossParameter));

        var carrier = hero.EnemyBeePower;
        Assert.NotNull(carrier);
        // The spawned copy's name only has to contain the name of the object it was made from.
        Assert.Contains(hero.FormObjects[kind]!.Name, carrier!.Name);
        var at = carrier.Transform.Position;
        Assert.Equal(hero.Transform.Position.X, at.X, 4);
        Assert.Equal(Hero.FormObjectDepth, at.Z);
    }
}
