/*
 * Checks what ends a run and what the player then sees: the frozen numbers on the results card,
 * the gun that overrides an open offer, the skip that closes it, and the card's layout. The tests
 * build an EndOfRunScene, mostly lose the last heart, and compare the run's state with the panels
 * and buttons.
 */
using Volta.Game.Progress.Results;
using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.GamePlay;

namespace Volta.Game.Tests.Run.EndOfRun;

public class RunEndTests
{
    [Fact]
    public void The_results_card_shows_the_score_and_distance_the_run_froze_at()
    {
        var scene = new EndOfRunScene();
        scene.Step(300);
        scene.LoseLastHeart();
        // Taken straight after the last heart goes, so the match with the card 90 frames later
        // shows that neither number grew in between.
        int score = RunNumbers.RoundToInt(scene.Run.Host.Run().Score);
        int metres = RunNumbers.RoundToInt(scene.Run.Host.Run().Distance);
        // Set after the fall and still expected on the card, so the coins are read later than the
        // moment of the last heart.
        scene.Run.Host.Run().CoinsCollected = 7;
        scene.Step(90);

        Assert.Equal(score, RunNumbers.RoundToInt(scene.Run.Host.Run().Score));
        var card = scene.GameOverPanel.GetComponent<GameOverControl>()!;
        Assert.Equal(score.ToString(), card.ScoreText!.Value);
        Assert.Equal($"{metres} m", card.DistanceText!.Value);
        Assert.Equal("7", card.CoinsText!.Value);
    }

    [Fact]
    public void A_gun_ends_the_run_even_during_the_offer_and_after_a_decided_match()
    {
        var scene = new EndOfRunScene(revives: 1);
        scene.LoseLastHeart();
        // Both conditions that could hold back an ending, the open offer and a decided match, are
        // in place before the gun fires.
        scene.Run.Host.Session().IsMatchOver = true;
        scene.Hero.CallGameOverFromGun();

        Assert.Equal(0, scene.Run.Host.Run().Health);
        Assert.Equal(new Vector3(0, 20, 0), scene.Run.Host.Run().ScrollVelocity);
        // The offer is still showing right after the call; the results panel is looked for 60
        // frames later, when the hero is gone.
        Assert.True(scene.ReviveButton.ActiveSelf);
        scene.Step(60);
        Assert.True(scene.GameOverPanel.ActiveSelf);
        Assert.False(scene.HeroExists);
    }

    [Fact]
    public void Skip_hides_the_offer_and_the_revive_panel_and_sets_normal_time()
    {
        var scene = new EndOfRunScene(revives: 1, deathRushes: 1);
        scene.LoseLastHeart();
        // The panel and the doubled clock are set by hand, so that skipping has something to hide
        // and something to put back to 1.
        scene.Hero.RevivePanel!.SetActive(true);
        scene.Run.Host.Clock.TimeScale = 2f;
        scene.Hero.PressSkip();

        Assert.False(scene.ReviveButton.ActiveSelf);
        Assert.False(scene.DeathRushButton.ActiveSelf);
        Assert.False(scene.Hero.RevivePanel.ActiveSelf);
        Assert.Equal(1f, scene.Run.Host.Clock.TimeScale);
        Assert.Equal(0, scene.Run.Host.Run().Health);
    }

    [Fact]
    public void The_results_card_is_laid_out_over_the_run_with_its_ok_button()
    {
        var scene = new EndOfRunScene();
        // The lookup includes inactive objects because the results stay hidden during play,
        // whereas the run's canvas is found by the plain Find.
        var canvas = scene.Run.Host.FindIncludingInactive(ResultsPanelBuilder.CanvasName)!.GetComponent<Canvas>()!;
        var runCanvas = scene.Run.Host.Find("RunCanvas")!.GetComponent<Canvas>()!;
        Assert.True(canvas.SortOrder > runCanvas.SortOrder);
        Assert.NotNull(scene.Run.Host.FindIncludingInactive(ResultsPanelBuilder.OkButtonName)?.GetComponent<Button>());
        Assert.False(scene.GameOverPanel.ActiveSelf);
        Assert.False(scene.Hero.WinGamePanel!.ActiveSelf);
        Assert.False(scene.Hero.LoseGamePanel!.ActiveSelf);
    }
}
