/*
 * Follows the director as it walks the pattern lists and checks the order, the timing and the
 * content of what it spawns. The tests step frames until enough pattern spawns are recorded, then
 * compare their names with the list entries and their frame numbers with the expected gap.
 * CopyNameOf turns an entry into a spawn name, and PatternSpawns uses the set of those names to
 * leave out coins and items. The seed decides which list is drawn first.
 */
using Volta.Game.Hazards.Director;
using Volta.Game.Shared;
using Volta.Engine;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;
using static Volta.Game.Hazards.Director.EnemyKind;

namespace Volta.Game.Tests.Hazards.Director;

public class PatternWalkTests
{
    /// <summary>The copy name a pattern entry spawns with the scene's templates.</summary>
    private static string CopyNameOf(EnemyPatternEntry entry)
    {
        // Right and None both count as not left, so they pick the right-hand template; the empty
        // flag has one template and ignores the direction.
        bool left = entry.Direction == Direction.Left;
        string name = entry.TypeEnemy switch
        {
            Bee => left ? EnemyTemplates.BeeLeft : EnemyTemplates.BeeRight,
            BatLord => left ? EnemyTemplates.BatLordLeft : EnemyTemplates.BatLordRight,
            Bird => left ? EnemyTemplates.BirdLeft : EnemyTemplates.BirdRight,
            Shadow => left ? EnemyTemplates.ShadeLeft : EnemyTemplates.ShadeRight,
            Fly => left ? EnemyTemplates.FlyLeft : EnemyTemplates.FlyRight,
            Egg => left ? EnemyTemplates.EggLeft : EnemyTemplates.EggRight,
            Tree => left ? EnemyTemplates.TreeLeft : EnemyTemplates.TreeRight,
            FlagEmpty => EnemyTemplates.FlagEmpty,
            _ => throw new ArgumentOutOfRangeException(nameof(entry)),
        };
        return GameHost.CopyName(name);
    }

    /// <summary>
    /// Built from all three lists, so a spawn is recognised whichever list the director has drawn.
    /// </summary>
    private static readonly HashSet<string> PatternCopyNames = new(
        EnemyPatterns.PatternList1.Concat(EnemyPatterns.PatternList2).Concat(EnemyPatterns.PatternList3).Select(CopyNameOf));

    private static List<DirectorRun.Spawn> PatternSpawns(DirectorRun run) =>
        run.Spawns.Where(s => PatternCopyNames.Contains(s.Name)).ToList();

    [Fact]
    public void The_first_entry_comes_after_the_scene_gap_and_the_pacing_table_rules_from_the_next_frame()
    {
        var run = new DirectorRun();
        run.StepWhile(() => PatternSpawns(run).Count == 0, limit: 400);
        var first = PatternSpawns(run)[0];
        // The window is one and a half frames either side of 2.5 s, so rounding in the frame clock
        // does not fail the test.
        Assert.InRange(first.Time, 2.5 - 1.5 * DirectorRun.Frame, 2.5 + 1.5 * DirectorRun.Frame);
        // In the frame of the first entry the scene gap is still set; the pacing table takes over
        // one step later.
        Assert.Equal(2.5f, run.Director.RepeatTime);

        run.Step();
        Assert.Equal(1.5f, run.Director.RepeatTime);

        run.StepWhile(() => PatternSpawns(run).Count == 1, limit: 200);
        var second = PatternSpawns(run)[1];
        // A gap of 1.5 s is 90 frames at 60 a second, with one frame of slack each way.
        Assert.InRange(second.Frame - first.Frame, 89, 91);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_list_is_walked_in_order_one_entry_a_tick_then_a_spare_tick_draws_the_next(long seed)
    {
        var run = new DirectorRun(seed);
        run.Step();
        // Has to be read now: once the walk runs past the end, CurrentList is another draw.
        var list = run.Director.CurrentList;
        // Past 1000 m the gap is 0.6 s (36 frames) from the first entry on.
        run.Host.Run().Distance = 1000f;

        // The limit allows 200 frames for the 150-frame scene gap and 40 for each 36-frame tick. A
        // list of 43 entries needs about 1734 frames and may take 2040.
        run.StepWhile(() => PatternSpawns(run).Count < list.Length + 1, limit: 200 + 40 * (list.Length + 3));
        var spawns = PatternSpawns(run);
        // The loop ended on the first spawn of the next list, so CurrentList already holds that
        // list.
        var nextList = run.Director.CurrentList;

        Assert.Equal(list.Select(CopyNameOf), spawns.Take(list.Length).Select(s => s.Name));
        for (int i = 1; i < list.Length; i++)
            Assert.InRange(spawns[i].Frame - spawns[i - 1].Frame, 35, 37);
        // The tick after the last entry spawns nothing: the next list starts two gaps later, from its own first entry.
        Assert.InRange(spawns[list.Length].Frame - spawns[list.Length - 1].Frame, 71, 73);
        Assert.Equal(CopyNameOf(nextList[0]), spawns[list.Length].Name);
        // The count restarts with each list: one entry of the new list is out.
        Assert.Equal(1, run.Director.CountEnemy);
    }

    [Fact]
    public void An_empty_flag_entry_takes_a_tick_and_spawns_only_the_flag_template()
    {
        // The first list's entry 7 is the first empty flag.
        var run = new DirectorRun(seed: 1);
        run.Step();
        // Guards the seed: if it drew another list, the test would stop here and not at a puzzling
        // name further down.
        Assert.Equal(0, run.Director.CurrentPatternList);
        run.Host.Run().Distance = 1000f;
        // Nine spawns are needed to reach index 8, so that the gap after the flag can be measured
        // as well as the one before it.
        run.StepWhile(() => PatternSpawns(run).Count < 9, limit: 600);

        var spawns = PatternSpawns(run);
        Assert.Equal(GameHost.CopyName(EnemyTemplates.FlagEmpty), spawns[7].Name);
        Assert.InRange(spawns[7].Frame - spawns[6].Frame, 35, 37);
        Assert.InRange(spawns[8].Frame - spawns[7].Frame, 35, 37);
        // No other pattern enemy may come in the same frame as the flag.
        Assert.Single(run.Spawns, s => s.Frame == spawns[7].Frame && PatternCopyNames.Contains(s.Name));
    }

    [Fact]
    public void The_pattern_lists_hold_the_level_design_and_reading_an_entry_cannot_change_them()
    {
        Assert.Equal(43, EnemyPatterns.PatternList1.Length);
        Assert.Equal(38, EnemyPatterns.PatternList2.Length);
        Assert.Equal(45, EnemyPatterns.PatternList3.Length);
        Assert.Equal(new EnemyPatternEntry(Bird, Direction.Right), EnemyPatterns.PatternList1[0]);
        Assert.Equal(new EnemyPatternEntry(FlagEmpty, Direction.None), EnemyPatterns.PatternList1[42]);
        Assert.Equal(new EnemyPatternEntry(Tree, Direction.Left), EnemyPatterns.PatternList2[37]);
        Assert.Equal(new EnemyPatternEntry(FlagEmpty, Direction.Right), EnemyPatterns.PatternList3[24]);
        Assert.Equal(3, EnemyPatterns.PatternList1.Count(e => e.TypeEnemy == FlagEmpty));
        Assert.Equal(2, EnemyPatterns.PatternList2.Count(e => e.TypeEnemy == FlagEmpty));

        // Changes a local entry and reads the list again. If the list handed out a shared object,
        // the second read would give Egg and Left instead of Bird and Right.
        var entry = EnemyPatterns.PatternList1[0];
        entry.TypeEnemy = Egg;
        entry.Direction = Direction.Left;
        Assert.Equal(new EnemyPatternEntry(Bird, Direction.Right), EnemyPatterns.PatternList1[0]);
    }
}
