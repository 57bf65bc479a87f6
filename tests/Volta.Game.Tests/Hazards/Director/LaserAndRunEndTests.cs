/*
 * Follows the laser strike from warning line to rocket, and the tidy-up once the hero's health
 * reaches zero. WithLazerRocket swaps in a bare template before the first frame, so the fired copy
 * has no behaviour of its own and stays where it was placed. Timed checks step to either side of a
 * due moment, and the run-end tests set Health to 0 and watch the director, its children and the
 * buttons.
 */
using Volta.Game.Hazards.Director;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Hazards.Director;

public class LaserAndRunEndTests
{
    private static DirectorRun WithLazerRocket() =>
        new(setUp: d => d.LaserRocket = TestTemplates.Make(d.Host, "TestLazerRocket"));

    private static GameObject? FindRocket(DirectorRun run) => run.Host.Find(GameHost.CopyName("TestLazerRocket"));

    [Fact]
    public void A_laser_warning_line_crosses_the_shaft_at_30_s_and_the_rocket_fires_from_its_top_after_1_5_s()
    {
        var run = WithLazerRocket();
        var line = run.DirectorObject.GetComponent<LineRenderer>()!;
        run.StepUntil(29.98);
        Assert.False(run.Director.IsShowLaser);
        // Equal end points mean a line of no length, so nothing is drawn yet.
        Assert.Equal(line.GetPosition(0), line.GetPosition(1));

        run.StepUntil(30.05);
        Assert.True(run.Director.IsShowLaser);
        var top = line.GetPosition(0);
        var bottom = line.GetPosition(1);
        // The x position varies from strike to strike, so it is only bounded; height and depth are
        // fixed, and both ends share the same x.
        Assert.InRange(top.X, -12f, 12f);
        Assert.Equal(new Vector3(top.X, 32f, -5f), top);
        Assert.Equal(new Vector3(top.X, -22f, -5f), bottom);
        Assert.Equal(top, run.Director.CurrentLaserPoint);

        // The warning starts at 30 s and lasts 1.5 s, so the rocket is due at 31.5 s.
        run.StepUntil(31.48);
        Assert.Null(FindRocket(run));
        run.StepUntil(31.56);
        var rocket = FindRocket(run);
        Assert.NotNull(rocket);
        Assert.Equal(top, rocket!.Transform.Position);
        // Having no parent keeps the rocket out of the director's removal, which the run-end test
        // relies on.
        Assert.Null(rocket.Transform.Parent);
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        Assert.False(run.Director.IsShowLaser);

        // The next strike comes one period later, somewhere else.
        run.StepUntil(40.05);
        Assert.True(run.Director.IsShowLaser);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_warning_whine_plays_only_with_sound_on(int soundSwitch, bool plays)
    {
        // The switch is stored before the host is created, so the scene loads with it in place.
        var run = new DirectorRun(prepare: p => p.SetInt(Volta.Game.Progress.ProgressKeys.IsOnSound, soundSwitch));
        run.StepUntil(29.98);
        Assert.False(run.Director.LaserWarningAudio!.IsPlaying);
        run.StepUntil(30.05);
        Assert.Equal(plays, run.Director.LaserWarningAudio.IsPlaying);
    }

    [Fact]
    public void The_run_end_removes_the_director_and_all_it_spawned_half_a_second_after_the_next_coin_tick()
    {
        var run = WithLazerRocket();
        run.StepUntil(31.6);
        var rocket = FindRocket(run)!;
        // The children are copied to a list now, because they can no longer be read from the
        // director once it is gone.
        var spawned = run.DirectorObject.Transform.Children.Select(c => c.GameObject).ToList();
        // Guards the later All check, which would pass on an empty list.
        Assert.Contains(spawned, o => o.Tag == Volta.Game.Shared.Tags.Coin);

        run.Host.Run().Health = 0;
        // Waits for the coin tick that books HideUiCam; the half second is measured from that
        // moment, not from the hero's death.
        run.StepWhile(() => !run.Director.IsInvoking(nameof(SpawnDirector.HideUiCam)), limit: 120);
        double booked = run.Time;
        // The pattern walker goes on until the tidy-up, and later coin ticks do not put it off.
        run.StepUntil(booked + 0.5 - 2 * DirectorRun.Frame);
        Assert.False(run.DirectorObject.IsRemoved);
        run.StepUntil(booked + 0.5 + 2 * DirectorRun.Frame);

        Assert.True(run.DirectorObject.IsRemoved);
        Assert.All(spawned, o => Assert.True(o.IsRemoved, o.Name));
        Assert.Null(run.Host.Find(DirectorBuilder.DirectorName));
        // The camera outlives the director and is left at its end depth.
        Assert.Equal(SpawnDirector.UiCamEndDepth, run.Host.Find(RunHudBuilder.UiCameraName)!.GetComponent<Camera>()!.Depth);
        // The laser rocket is not the director's and keeps its own removal time.
        Assert.False(rocket.IsRemoved);
    }

    [Fact]
    public void After_the_run_the_rush_and_offer_buttons_are_taken_down()
    {
        var run = new DirectorRun();
        run.Step();
        // The buttons are shown first, since one that was already hidden would pass the check
        // below for the wrong reason.
        foreach (var name in new[] { "Skill1_Btn", "Skill2_Btn", "SkillRevive_Btn", "SkillDieRush500m_Btn" })
            run.ButtonObject(name).SetActive(true);
        run.Host.Run().Health = 0;
        run.Step();
        foreach (var name in new[] { "Skill1_Btn", "Skill2_Btn", "SkillRevive_Btn", "SkillDieRush500m_Btn" })
            Assert.False(run.ButtonObject(name).ActiveSelf, name);
    }
}
