/*
 * Checks the enemy templates in two ways. The first tests build the set in a bare host and read
 * the name, tag, layer, box and side of each template through AssertMarks and AssertSide. The
 * later ones instantiate copies in a RunScene once the entrance has ended, and step it to see
 * riders leave the screen and a thrower release its stars. Kinds supplies the rows for the paired
 * templates, and ListOf maps a row's kind to its list.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Prefs;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Hazards.Enemies;

/// <summary>The marks the hero's contact handler reads off each enemy template, and how the copies behave in a run.</summary>
public class EnemyTemplateTests
{
    private static RunTemplates Build() =>
        RunTemplates.Build(GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true }));

    public static TheoryData<string, string, bool> Kinds => new()
    {
        // kind, name part the hero matches, tagged "BeeEnemy" (else a tag containing "enemy")
        { "Bee", "BeeEnemy", true },
        { "BatLord", "BatLordEnemy", false },
        { "Bird", "BirdEnemy", false },
        { "Shadow", "ShadeEnemy", false },
        { "Fly", "FlyEnemy", true },
        { "Egg", "Egg", false },
        { "Tree", "tree", false },
    };

    /// <summary>
    /// Any unlisted kind falls through to Tree, so a new row in Kinds needs its own arm here or it
    /// would test the trees.
    /// </summary>
    private static List<GameObject> ListOf(RunTemplates set, string kind) => kind switch
    {
        "Bee" => set.Bee, "BatLord" => set.BatLord, "Bird" => set.Bird, "Shadow" => set.Shadow,
        "Fly" => set.Fly, "Egg" => set.Egg, _ => set.Tree,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_a_left_and_an_other_template_with_the_marks_the_hero_reads(string kind, string namePart, bool chaser)
    {
        var list = ListOf(Build(), kind);
        Assert.Equal(2, list.Count);
        foreach (var t in list)
        {
            AssertMarks(t, namePart);
            // Checked both ways: a chaser must have the BeeEnemy tag and the others must not.
            Assert.Equal(chaser, t.Tag == Tags.BeeEnemy);
        }
        // The order in the list matters: index 0 is the left template and index 1 the other.
        AssertSide(list[0], isLeft: true);
        AssertSide(list[1], isLeft: false);
    }

    [Fact]
    public void Thrower_star_and_walker_carry_their_marks()
    {
        var set = Build();
        AssertMarks(set.FlagEmpty!, "Climbing");
        // The star is not in a list of its own; it is reached through the thrower that holds it.
        var star = set.FlagEmpty!.GetComponent<StarThrowerEnemy>()!.Shuriken!;
        AssertMarks(star, "ninjaShuriken");
        Assert.Equal(Tags.Enemy, star.Tag);
        Assert.NotNull(star.GetComponent<ThrownStar>());
        var walker = Assert.Single(set.TestObjects);
        AssertMarks(walker, "squaril");
        var pacing = walker.GetComponent<WalkerEnemy>()!;
        // One texture could not show a walk, so at least two are required.
        Assert.True(pacing.RunTextures.Count >= 2);
        Assert.NotEqual(0f, pacing.MovementSpeed);
    }

    /// <summary>Named with its kind, counted as an enemy by its tag, seen by the opponent's ray, touched as a trigger.</summary>
    private static void AssertMarks(GameObject t, string namePart)
    {
        Assert.Contains(namePart, t.Name);
        // Contains is case-sensitive, so "BeeEnemy" does not match the lower-case "enemy" and
        // needs its own comparison.
        Assert.True(t.Tag == Tags.BeeEnemy || t.Tag.Contains("enemy"), $"{t.Name} is tagged '{t.Tag}'");
        Assert.Equal(RunLayers.Enemy, t.Layer);
        var box = t.GetComponent<BoxCollider>();
        Assert.NotNull(box);
        Assert.True(box!.Size.X > 0.5f && box.Size.Y > 0.5f);
        // The chasers and divers start solid and turn into triggers a second in.
        bool switchesLater = t.GetComponent<BeeEnemyController>() is not null || t.GetComponent<FlyEnemyController>() is not null
            || t.GetComponent<BirdEnemyController>() is not null;
        // A solid box passes only with one of the three controllers above; the later switch itself
        // is not exercised here.
        Assert.True(box.IsTrigger || switchesLater, $"{t.Name} has a solid box that never turns into a trigger");
    }

    private static void AssertSide(GameObject t, bool isLeft)
    {
        // The first controller found gives the side. Kinds with none of the four, such as eggs and
        // trees, leave it null and are judged by the sign of their x position.
        bool? side = t.GetComponent<BeeEnemyController>()?.IsLeft ?? t.GetComponent<FlyEnemyController>()?.IsLeft
            ?? t.GetComponent<BirdEnemyController>()?.IsLeft ?? t.GetComponent<ShadeEnemyController>()?.IsLeft;
        if (side is not null) Assert.Equal(isLeft, side);
        else Assert.Equal(isLeft, t.Transform.Position.X < 0f);
    }

    /// <summary>Kinds whose controller does not carry them down the shaft ride the world scroll instead.</summary>
    [Theory]
    [InlineData(EnemyTemplates.ShadeLeft)]
    [InlineData(EnemyTemplates.ShadeRight)]
    [InlineData(EnemyTemplates.EggLeft)]
    [InlineData(EnemyTemplates.TreeRight)]
    [InlineData(EnemyTemplates.FlagEmpty)]
    [InlineData(EnemyTemplates.Walker)]
    public void In_a_run_scenery_riders_pass_down_the_screen_and_go_once_out_of_view(string name)
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var set = RunTemplates.Build(run.Host);
        var template = All(set).First(t => t.Name == name);
        var copy = run.Host.Instantiate(template);
        // Taken before any step, so the drop is measured from where the copy was placed.
        float startY = copy.Transform.Position.Y;

        run.Step(30);
        // The copy must fall more than 10 units in the first half second, and be gone after 180
        // frames, three seconds in all.
        Assert.True(copy.Transform.Position.Y < startY - 10f, $"{name} only got from {startY} to {copy.Transform.Position.Y}");
        run.Step(150);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void In_a_run_a_thrower_beyond_1000_m_throws_two_stars_that_cross_the_shaft()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        // Set before the thrower is made, so that it is beyond 1000 m from its first frame.
        run.Host.Run().Distance = 1500f;
        var set = RunTemplates.Build(run.Host);
        run.Host.Instantiate(set.FlagEmpty!);
        run.Step(80);
        // Matches on part of the name because a copy's name is not the bare template name, and
        // leaves out stars already removed.
        var stars = run.Host.Objects.Where(o => o.Name.Contains(EnemyTemplates.Star) && o.Exists()).ToList();
        Assert.Equal(2, stars.Count);
        // Both stars head for the same fixed point on the far right.
        Assert.All(stars, s => Assert.Equal(new Vector3(16f, -10f, -5f), s.GetComponent<ThrownStar>()!.Target));
    }

    /// <summary>
    /// The thrower is a single template and not a list, so it is appended at the end; its star is
    /// not included.
    /// </summary>
    private static IEnumerable<GameObject> All(RunTemplates set) =>
        set.Bee.Concat(set.BatLord).Concat(set.Bird).Concat(set.Shadow).Concat(set.Fly).Concat(set.Egg).Concat(set.Tree)
            .Concat(set.TestObjects).Append(set.FlagEmpty!);
}
