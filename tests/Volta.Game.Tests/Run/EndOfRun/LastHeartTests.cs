/*
 * Takes the hero's last heart and follows what comes next: an immediate end when nothing can be
 * offered, or an offer that holds the run open for three seconds. EndOfRunScene sets the saved
 * stock, LoseLastHeart starts the fall, and the tests step frames at 60 per second. Health tells
 * whether the run is alive, while the end panel and the hero's removal come 60 frames after health
 * reaches 0. The later tests look at the knock off the wall, the death clip and the report
 * entries.
 */
using System.Numerics;
using Volta.Engine.Physics;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.EndOfRun;

public class LastHeartTests
{
    [Fact]
    public void Without_stock_the_last_heart_ends_the_run_at_once_and_the_panel_shows_a_second_later_as_the_hero_goes()
    {
        var scene = new EndOfRunScene();
        scene.LoseLastHeart();

        Assert.Equal(0, scene.Run.Host.Run().Health);
        Assert.Equal(new Vector3(0, 20, 0), scene.Run.Host.Run().ScrollVelocity);
        Assert.False(scene.ReviveButton.ActiveSelf);
        Assert.False(scene.DeathRushButton.ActiveSelf);

        // StepUntil counts the frame in which the panel first shows, so 60 means exactly one
        // second. It throws if 90 frames are not enough.
        int frames = scene.StepUntil(() => scene.GameOverPanel.ActiveSelf, 90);
        Assert.Equal(60, frames);
        Assert.True(scene.Hero.IsDied);
        Assert.Equal(Vector3.Zero, scene.Run.Host.Run().ScrollVelocity);
        // Removed in the very frame its end panel came up, not before.
        Assert.False(scene.HeroExists);
        Assert.Null(scene.Run.Host.FindWithTag(Tags.Player));
    }

    [Fact]
    public void The_hero_is_there_until_the_end_panel_comes_up()
    {
        var scene = new EndOfRunScene();
        scene.LoseLastHeart();
        // One frame short of the panel, which pins the removal and the panel to the same frame
        // from the other side.
        scene.Step(59);
        Assert.True(scene.HeroExists);
        Assert.False(scene.GameOverPanel.ActiveSelf);
        Assert.False(scene.Hero.IsDied);
    }

    /// <summary>
    /// The columns are the two stocks, the two used marks and the two expected buttons, revive
    /// first in each pair. A button needs stock and no used mark: in the fourth row the revive is
    /// in stock but used, so the rush is offered alone. In the last row both are used, and the run
    /// ends despite the stock.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false, true, false)]
    [InlineData(0, 1, false, false, false, true)]
    [InlineData(2, 3, false, false, true, true)]
    [InlineData(1, 1, true, false, false, true)]
    [InlineData(1, 1, false, true, true, false)]
    [InlineData(1, 1, true, true, false, false)]
    public void The_offer_shows_each_second_chance_in_stock_and_unused(int revives, int rushes, bool reviveUsed, bool rushUsed,
        bool reviveShown, bool rushShown)
    {
        var scene = new EndOfRunScene(revives, rushes);
        scene.Hero.IsUsedRevive = reviveUsed;
        scene.Hero.IsUsedDieRush500m = rushUsed;
        scene.LoseLastHeart();

        Assert.Equal(reviveShown, scene.ReviveButton.ActiveSelf);
        Assert.Equal(rushShown, scene.DeathRushButton.ActiveSelf);
        // Something offered keeps the run alive (and scoring); nothing offered ends it.
        Assert.Equal(reviveShown || rushShown ? 1 : 0, scene.Run.Host.Run().Health);
    }

    [Fact]
    public void An_offer_left_alone_goes_after_three_seconds_and_the_run_ends_then()
    {
        var scene = new EndOfRunScene(revives: 1, deathRushes: 1);
        scene.LoseLastHeart();
        // The shaft stands still during the offer, yet the score goes on rising, by more than 15
        // in the next 170 frames.
        Assert.Equal(Vector3.Zero, scene.Run.Host.Run().ScrollVelocity);
        float score = scene.Run.Host.Run().Score;

        scene.Step(170);
        Assert.Equal(1, scene.Run.Host.Run().Health);
        Assert.True(scene.ReviveButton.ActiveSelf);
        Assert.True(scene.Run.Host.Run().Score > score + 15f);

        int frames = 170 + scene.StepUntil(() => !scene.ReviveButton.ActiveSelf, 30);
        // Three seconds are 180 frames. One frame either way is allowed because the timer adds up
        // fractional frame times.
        Assert.InRange(frames, 179, 181);
        Assert.False(scene.DeathRushButton.ActiveSelf);
        Assert.Equal(0, scene.Run.Host.Run().Health);
        // Back to zero, so a later offer would not start with time already used.
        Assert.Equal(0f, scene.Hero.TimerShowSkillButton);

        scene.Step(60);
        Assert.True(scene.GameOverPanel.ActiveSelf);
        Assert.False(scene.HeroExists);
    }

    [Fact]
    public void The_hero_is_knocked_off_its_wall_into_the_shaft_and_plays_its_death_clip()
    {
        var scene = new EndOfRunScene(revives: 1);
        var body = scene.Hero.GetComponent<Rigidbody>()!;
        scene.LoseLastHeart();

        // The body must be free and not kinematic, or neither the push nor gravity could move it
        // off the wall.
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        Assert.False(body.IsKinematic);
        // From the right wall the push is toward the left: 1800 per second of a 1/60 s frame, on a body of mass 1.
        Assert.Equal(-30f, body.Velocity.X, 3);
        // Times 60 turns the speed back into the push per second, which is one of three values: a
        // push of 60 gives 60 / 60 = 1 unit per second. Rounding removes the float error.
        Assert.Contains(MathF.Round(body.Velocity.Y * 60f), new[] { 50f, 60f, 70f });
        Assert.Equal(Hero.RightToDie, scene.Run.ClipPlaying);
        Assert.Equal(0.8f, scene.Hero.MyAnimation!.GetState(Hero.RightToDie)!.Speed);

        float wallY = scene.Hero.Transform.Position.Y;
        // 150 frames stay inside the 180-frame offer, so this fall happens while the hero waits
        // for an answer.
        scene.Step(150);
        Assert.True(scene.Hero.Transform.Position.Y < wallY - 15f);
    }

    [Fact]
    public void The_end_after_an_offer_does_not_replay_the_death_clip_from_the_wall()
    {
        var scene = new EndOfRunScene(revives: 1);
        scene.LoseLastHeart();
        scene.Step(100);
        // The death clip has played out by frame 100, so a clip found later would be a second
        // start.
        Assert.Equal("", scene.Run.ClipPlaying);
        float fallen = scene.Hero.Transform.Position.Y;

        // 190 frames in all, past the end of the offer at 180. The hero must be lower than before,
        // not put back at its wall.
        scene.Step(90);
        Assert.Equal(0, scene.Run.Host.Run().Health);
        Assert.Equal("", scene.Run.ClipPlaying);
        Assert.True(scene.Hero.Transform.Position.Y < fallen);
    }

    [Fact]
    public void The_report_says_when_the_offer_is_up()
    {
        var scene = new EndOfRunScene(revives: 1);
        Assert.Equal(false, Entry(scene, "offerShown"));
        scene.LoseLastHeart();
        Assert.Equal(true, Entry(scene, "offerShown"));
        // One frame past the 180 of the offer. The further 60 bring up the end panel, which the
        // report then names.
        scene.Step(181);
        Assert.Equal(false, Entry(scene, "offerShown"));
        scene.Step(60);
        Assert.Equal("GameOverPanel", Entry(scene, "endPanel"));
    }

    /// <summary>
    /// Takes the latest entry with the key and throws when there is none, so a missing entry fails
    /// the test.
    /// </summary>
    private static object? Entry(EndOfRunScene scene, string key) =>
        scene.Run.Host.Session().Reports.Collect(scene.Run.Host).Last(e => e.Key == key).Value;
}
