/*
 * Sets a director mode flag through the setUp callback and checks which parts of a run drop out
 * and which keep going. Each test steps simulated time to a chosen second, then reads the recorded
 * spawns, the live objects or the saved stock. Music mode must leave coins and skill buttons out,
 * and test mode must bring walkers in place of the pattern enemies.
 */
using Volta.Engine;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay.Templates;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Director;

public class ModeTests
{
    /// <summary>
    /// With two of each rush in stock, a missing button can only be due to the mode and not to an
    /// empty stock.
    /// </summary>
    private static void WithRushStock(Volta.Engine.Prefs.IPreferences prefs)
    {
        prefs.SetInt(ProgressKeys.NumberStartRush500m, 2);
        prefs.SetInt(ProgressKeys.NumberStartRush1000m, 2);
    }

    [Fact]
    public void Music_mode_lays_no_coins_and_binds_no_skill_button_but_the_rest_runs()
    {
        var run = new DirectorRun(prepare: WithRushStock, setUp: d => d.IsModeMusic = true);
        run.StepUntil(10);

        Assert.Empty(run.SpawnsTagged(Tags.Coin));
        Assert.Equal(0, run.Host.CountWithTag(Tags.Coin));
        Assert.Contains(run.Spawns, s => s.Tag is Tags.Enemy or Tags.BeeEnemy);
        Assert.Contains(run.Spawns, s => s.Name == GameHost.CopyName(PickupTemplates.MagnetName)
            || s.Name == GameHost.CopyName(PickupTemplates.ShieldName) || s.Name == GameHost.CopyName(PickupTemplates.GoldName));

        var skill1 = run.ButtonObject("Skill1_Btn");
        Assert.False(skill1.ActiveSelf);
        // Raised by hand so that the click lands on an active button; the stock must still read 2
        // because nothing listens.
        skill1.SetActive(true);
        Assert.Equal(0, skill1.GetComponent<Button>()!.OnClick.ListenerCount);
        run.Host.Ui.Click(skill1);
        Assert.Equal(2, run.Prefs.GetInt(ProgressKeys.NumberStartRush500m, 0));
        // No countdown either: the button stays up.
        run.StepUntil(14);
        Assert.True(skill1.ActiveSelf);
    }

    [Fact]
    public void A_run_end_without_coins_is_tidied_by_the_next_timed_routine()
    {
        var run = new DirectorRun(setUp: d => d.IsModeMusic = true);
        run.StepUntil(6);
        run.Host.Run().Health = 0;
        // The next item routine is due at 13 s; the director goes half a second after it.
        run.StepUntil(13.45);
        // The two checks bracket 13.5 s, which is the 13 s routine plus its half second.
        Assert.False(run.DirectorObject.IsRemoved);
        run.StepUntil(13.6);
        Assert.True(run.DirectorObject.IsRemoved);
    }

    [Fact]
    public void Test_mode_brings_test_objects_from_4_s_every_gap_and_no_pattern_entries()
    {
        var run = new DirectorRun(setUp: d => d.IsTestMode = true);
        run.StepUntil(14.1);
        string walker = GameHost.CopyName(EnemyTemplates.Walker);

        var tests = run.Spawns.Where(s => s.Name == walker).Select(s => s.Time).ToList();
        Assert.Equal(5, tests.Count);
        // The windows open at 4, 6.5, 9, 11.5 and 14 s, so stopping at 14.1 s gives exactly five
        // walkers.
        for (int i = 0; i < tests.Count; i++) Assert.InRange(tests[i], 4.0 + 2.5 * i, 4.0 + 2.5 * i + 0.05);
        Assert.All(run.Spawns, s => Assert.True(s.Name == walker || s.Tag is not (Tags.Enemy or Tags.BeeEnemy), s.Name));
        // Walkers must not advance the count of pattern entries.
        Assert.Equal(0, run.Director.CountEnemy);
        // Coins and items still come.
        Assert.NotEmpty(run.SpawnsTagged(Tags.Coin));
        Assert.Contains(run.Spawns, s => s.Name.StartsWith(PickupTemplates.MagnetName) || s.Name.StartsWith(PickupTemplates.ShieldName)
            || s.Name.StartsWith(PickupTemplates.GoldName) || s.Name.StartsWith(PickupTemplates.RocketName));
    }
}
