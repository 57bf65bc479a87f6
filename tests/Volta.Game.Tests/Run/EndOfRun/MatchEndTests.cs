/*
 * Checks who wins when one or both heroes of a match lose their last heart. Match builds the pair,
 * and each test starts the falls in a chosen order and steps past the one-second delay before the
 * verdict. The first verdict sets IsMatchOver on the session, and from then on a fall must change
 * no panel.
 */
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.EndOfRun;

/// <summary>Two heroes on the walls, as in a match: the scene's hero and an opponent copied from it.</summary>
public class MatchEndTests
{
    private static (EndOfRunScene Scene, Hero Human, Hero Opponent) Match()
    {
        var scene = new EndOfRunScene();
        // The match flag is set before the copy is taken. Afterwards the opponent gets just its
        // own tag and AI flag.
        scene.Hero.IsPvpMode = true;
        var copy = scene.Run.Host.Instantiate(scene.Hero.GameObject);
        copy.Tag = Tags.AI;
        var opponent = copy.GetComponent<Hero>()!;
        opponent.IsAI = true;
        scene.Step(90);
        return (scene, scene.Hero, opponent);
    }

    [Fact]
    public void The_opponent_falling_first_shows_the_win_and_a_later_fall_of_the_human_shows_nothing_more()
    {
        var (scene, human, opponent) = Match();
        // Done by hand because LoseLastHeart acts on the scene's own hero.
        opponent.NumberHeartPlayer = 0;
        opponent.StartLastHeart();
        scene.Step(59);
        Assert.False(human.WinGamePanel!.ActiveSelf);
        scene.Step();
        Assert.True(human.WinGamePanel.ActiveSelf);
        Assert.True(scene.Run.Host.Session().IsMatchOver);
        Assert.False(opponent.GameObject.Exists());

        scene.Step(30);
        scene.LoseLastHeart();
        // Three times the usual 60-frame delay, so a second verdict would have shown by now. The
        // human also stays in the scene, since its late fall is not carried through.
        scene.Step(180);
        Assert.False(human.LoseGamePanel!.ActiveSelf);
        Assert.False(human.IsDied);
        Assert.True(human.GameObject.Exists());
        Assert.True(human.WinGamePanel.ActiveSelf);
    }

    [Fact]
    public void The_human_falling_first_shows_the_lose_panel()
    {
        var (scene, human, _) = Match();
        scene.LoseLastHeart();
        scene.Step(60);
        Assert.True(human.LoseGamePanel!.ActiveSelf);
        Assert.False(human.WinGamePanel!.ActiveSelf);
        // A match has its own panels, so the one for a solo run must stay hidden.
        Assert.False(human.GameOverPanel!.ActiveSelf);
        Assert.True(scene.Run.Host.Session().IsMatchOver);
    }

    [Fact]
    public void When_both_fall_within_one_second_only_the_first_verdict_shows()
    {
        var (scene, human, opponent) = Match();
        opponent.NumberHeartPlayer = 0;
        opponent.StartLastHeart();
        // The human falls 30 frames after the opponent, before the first verdict at frame 60. Its
        // own would be due at frame 90, and the 120 frames that follow cover both.
        scene.Step(30);
        scene.LoseLastHeart();
        scene.Step(120);
        Assert.True(human.WinGamePanel!.ActiveSelf);
        Assert.False(human.LoseGamePanel!.ActiveSelf);
    }
}
