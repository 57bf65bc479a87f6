/*
 * Checks how score and distance grow, how they are shown, and what the end of the run does to them
 * and to the interface. Tests set the counters' speeds or the run's score by hand, step the host
 * and read both the stored number and its label. Setting Health to 0 ends the run: the counters
 * stop, the panels rise away, the pause button goes dead and the hero plays a death clip.
 */
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Run;

public class ScoreDistanceTests
{
    private static Vector2 PlaceOf(RunScene run, string name) => run.Host.Find(name)!.GetComponent<UiRect>()!.AnchoredPosition;

    [Fact]
    public void One_second_at_ten_per_second_with_a_six_percent_bonus_scores_10_6()
    {
        var run = new RunScene();
        run.Step();
        Assert.Equal(6f, run.Host.Run().ScoreBonusPercent);
        var display = run.Host.FindObjectOfType<ScoreDisplay>()!;
        display.IncrementSpeed = 10f;
        // Clears what the first frame scored, so the next 60 frames are one clean second: 10 x
        // 1.06 = 10.6, shown rounded as 11.
        run.Host.Run().Score = 0f;
        run.Step(60);
        Assert.Equal(10.6f, run.Host.Run().Score, 3);
        Assert.Equal("11", display.Label!.Value);
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 shows 2 but 3.5 shows 4. The halves used are exact as
    /// floats, so no representation error tips them over.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(3.49f, "3")]
    [InlineData(1234.5f, "1234")]
    public void Score_label_rounds_halves_to_even(float score, string shown)
    {
        var run = new RunScene();
        run.Step();
        var display = run.Host.FindObjectOfType<ScoreDisplay>()!;
        // Without this the next frame would add to the score and push it off the exact half.
        display.IncrementSpeed = 0f;
        run.Host.Run().Score = score;
        run.Step();
        Assert.Equal(shown, display.Label!.Value);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Distance_counts_every_twentieth_of_a_second_the_same_at_any_frame_rate(int fps)
    {
        var run = new RunScene();
        var display = run.Host.FindObjectOfType<DistanceCounter>()!;
        display.IncrementSpeed = 30f;
        // Steps the host directly because RunScene.Step is fixed at 1/60 s. Each count adds 30 x
        // 0.05 = 1.5 m, so 40 counts give 60 and 39 give 58.5; rounding in the summed frame times
        // decides whether the last count falls inside the two seconds.
        for (int i = 0; i < 2 * fps; i++) run.Host.Step(1.0 / fps);
        // Two seconds at 30 m/s, less at most the one count of 0.05 s still to come.
        Assert.InRange(run.Host.Run().Distance, 58.5f - 0.01f, 60.01f);
        Assert.Equal($"{RunNumbers.RoundToInt(run.Host.Run().Distance)} m", display.Label!.Value);
    }

    [Fact]
    public void At_the_end_of_the_run_the_counters_freeze_and_their_panels_rise_away_together()
    {
        var run = new RunScene();
        run.Step(90);
        var score = run.Host.FindObjectOfType<ScoreDisplay>()!;
        var distance = run.Host.FindObjectOfType<DistanceCounter>()!;
        float frozenScore = run.Host.Run().Score, frozenDistance = run.Host.Run().Distance;
        string scoreLabel = score.Label!.Value, distanceLabel = distance.Label!.Value;
        // Guards the test: counters stuck at 0 would otherwise pass as frozen.
        Assert.True(frozenScore > 0f && frozenDistance > 0f);
        var scorePanel = PlaceOf(run, RunHudBuilder.ScorePanelName);
        var distancePanel = PlaceOf(run, RunHudBuilder.DistancePanelName);
        var coinPanel = PlaceOf(run, RunHudBuilder.CoinPanelName);
        var bar = run.Host.FindObjectOfType<HudExit>()!.Widgets;
        // Copied into a list now, since a lazy query would read the positions after the move.
        var barBefore = bar.Select(w => w.AnchoredPosition).ToList();

        run.Host.Run().Health = 0;
        // 0.4 s is enough for the rise to finish, so the positions can be compared exactly with
        // the full distance.
        run.Step(24);

        Assert.Equal(frozenScore, run.Host.Run().Score);
        Assert.Equal(frozenDistance, run.Host.Run().Distance);
        Assert.Equal(scoreLabel, score.Label.Value);
        Assert.Equal(distanceLabel, distance.Label.Value);
        // The panels leave together, straight up, none drifting apart from the others.
        var rise = new Vector2(0f, -HudExit.Rise);
        Assert.Equal(scorePanel + rise, PlaceOf(run, RunHudBuilder.ScorePanelName));
        Assert.Equal(coinPanel + rise, PlaceOf(run, RunHudBuilder.CoinPanelName));
        Assert.Equal(distancePanel + rise, PlaceOf(run, RunHudBuilder.DistancePanelName));
        // Assert.All passes on an empty list, so the number of widgets is checked first.
        Assert.True(bar.Count >= 8);
        Assert.All(bar.Zip(barBefore), w => Assert.Equal(w.Second + rise, w.First.AnchoredPosition));
    }

    [Fact]
    public void The_tidy_up_puts_the_run_interface_away_and_the_pause_button_does_nothing_after_the_end()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        var pause = run.Host.Find("Pause_Btn")!;
        run.Host.Run().Health = 0;
        run.Step();

        // Clicked through the interface itself, one frame after the end and before the button has
        // been put away.
        run.Host.Ui.Click(pause);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        Assert.False(run.Host.FindIncludingInactive("PausePanel")!.ActiveSelf);

        run.Step(60);
        Assert.False(pause.ActiveInHierarchy);
        Assert.Null(run.Host.Find(RunHudBuilder.CoinPanelName));
    }

    [Fact]
    public void Losing_the_run_plays_the_death_clip_of_the_wall_once()
    {
        var run = new RunScene();
        run.StepUntilEntranceEnds();
        run.Input.Tap();
        run.Step();
        // The hero must have landed on the left wall, because the death clip depends on the wall.
        run.StepUntilClipEnds();
        run.Host.Run().Health = 0;
        run.Step();
        Assert.Equal(Hero.LeftToDie, run.ClipPlaying);
        Assert.Equal(0.8f, run.Hero.MyAnimation![Hero.LeftToDie].Speed);
        int frames = run.StepUntilClipEnds();
        // About 1.5 s at the slowed speed of 0.8; the frame that started the clip is not counted.
        Assert.InRange(frames, 85, 95);
        Assert.True(run.Hero.Transform.Position.Y < HeroPlacement.WallY - 15f);
        // A tap after the fall must start neither a leap nor a second death clip.
        run.Input.Tap();
        run.Step(30);
        Assert.Equal("", run.ClipPlaying);
    }
}
