/*
 * Tests the director's item and boss timers and the choice of item. Time-based tests step a
 * DirectorRun to just before and just after a due moment and count matching entries in Spawns; the
 * others call CreateNewItem or CreateNewBoss directly to avoid the wait. Items are recognised by
 * their copy names, taken from the director's own list plus the rocket, so the tests follow
 * whatever the scene supplies.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Director;

public class ItemAndBossTests
{
    private static readonly string RocketCopy = GameHost.CopyName(PickupTemplates.RocketName);
    /// <summary>Copies of the director's ordinary items, whatever the scene gives it.</summary>
    private static string[] OrdinaryCopies(DirectorRun run) =>
        run.Director.ObjectItems.Select(t => GameHost.CopyName(t.Name)).ToArray();

    /// <summary>
    /// The names are collected once, when the predicate is made, so a later change to ObjectItems
    /// would not be seen.
    /// </summary>
    private static Predicate<DirectorRun.Spawn> IsItem(DirectorRun run)
    {
        var ordinary = OrdinaryCopies(run);
        return s => s.Name == RocketCopy || ordinary.Contains(s.Name);
    }

    [Fact]
    public void Items_come_from_5_s_every_8_s_at_the_top_of_a_wall()
    {
        var run = new DirectorRun();
        // A frame lasts about 0.017 s, so 4.98 and 5.05 lie safely either side of the 5 s tick.
        run.StepUntil(4.98);
        Assert.DoesNotContain(run.Spawns, IsItem(run));
        run.StepUntil(5.05);
        Assert.Single(run.Spawns, IsItem(run));
        // The second item is due at 5 + 8 = 13 s.
        run.StepUntil(12.98);
        Assert.Single(run.Spawns, IsItem(run));
        run.StepUntil(13.05);
        Assert.Equal(2, run.Spawns.Count(s => IsItem(run)(s)));

        foreach (var item in run.Spawns.Where(s => IsItem(run)(s)))
            Assert.Contains(item.Position, new[] { new Vector3(-9.2f, 23f, -5f), new Vector3(9.2f, 23f, -5f) });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_a_boss_about_two_items_in_three_are_the_rocket_without_one_never(bool bossAbout)
    {
        var run = new DirectorRun();
        run.Step();
        // A bare object with the boss tag is enough to change the draw; it needs no boss
        // component.
        if (bossAbout) run.Host.CreateObject("SomeBoss").Tag = Tags.Boss;

        const int draws = 90;
        for (int i = 0; i < draws; i++) run.Director.CreateNewItem();
        // Spawns are logged only while stepping, so the 90 items show up after this frame. The
        // first timed item is still far off, which keeps the count exact.
        run.Step();

        var items = run.Spawns.Where(s => IsItem(run)(s)).ToList();
        Assert.Equal(draws, items.Count);
        int rockets = items.Count(s => s.Name == RocketCopy);
        // Two thirds of 90 is 60, and the range allows 12 either way. The seed is fixed, so the
        // outcome repeats from run to run.
        if (bossAbout) Assert.InRange(rockets, 48, 72);
        else Assert.Equal(0, rockets);
        // The ordinary items keep equal chances among themselves, and both walls get them.
        foreach (var name in OrdinaryCopies(run)) Assert.Contains(items, s => s.Name == name);
        Assert.Contains(items, s => s.Position.X < 0f);
        Assert.Contains(items, s => s.Position.X > 0f);
    }

    [Fact]
    public void A_boss_period_that_falls_due_while_the_spawned_boss_lives_is_skipped_not_queued()
    {
        GameObject? bossTemplate = null;
        // The template must be swapped in here, before the director's first frame.
        var run = new DirectorRun(setUp: d =>
        {
            bossTemplate = TestTemplates.Make(d.Host, "TestBoss", Tags.Boss, new Vector3(0f, 18f, -5f));
            d.ListBoss.Clear();
            d.ListBoss.Add(bossTemplate);
        });
        string bossCopy = GameHost.CopyName("TestBoss");
        int Bosses() => run.Spawns.Count(s => s.Name == bossCopy);

        run.StepUntil(39.95);
        Assert.Equal(0, Bosses());
        run.StepUntil(40.05);
        Assert.Equal(1, Bosses());
        var boss = run.Spawns.Single(s => s.Name == bossCopy);
        Assert.Equal(new Vector3(0f, 18f, -5f), boss.Position);
        Assert.Same(boss.Object, run.Director.CurrentBoss);

        // The boss period is 26 s: 40 + 26 = 66, and the first boss still lives then, so nothing
        // spawns.
        run.StepUntil(66.1);
        Assert.Equal(1, Bosses());

        run.Host.Destroy(boss.Object);
        // The boss is gone soon after 66 s, yet the next one waits for 40 + 2 × 26 = 92 s. A
        // queued spawn would show up before this check.
        run.StepUntil(91.95);
        Assert.Equal(1, Bosses());
        run.StepUntil(92.05);
        Assert.Equal(2, Bosses());
    }

    [Fact]
    public void With_no_boss_template_the_boss_period_does_nothing()
    {
        var run = new DirectorRun(setUp: d => d.ListBoss.Clear());
        run.Step();
        run.Director.CreateNewBoss();
        run.Step();
        Assert.Null(run.Director.CurrentBoss);
    }
}
