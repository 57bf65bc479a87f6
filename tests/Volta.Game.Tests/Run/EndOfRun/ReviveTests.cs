/*
 * Covers the ways back after the last heart: a saved revive, pressed through EndOfRunScene, and a
 * revive earned by a rewarded video. The tests lose the heart, let part of the 180-frame offer
 * pass, revive, and then check the hero, the run and the saved stock. A saved revive lowers the
 * stock and is marked used for the run, while the video's reward does neither.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.EndOfRun;

public class ReviveTests
{
    [Fact]
    public void Two_saved_revives_are_offered_once_per_run_and_the_store_keeps_one()
    {
        var scene = new EndOfRunScene(revives: 2);
        scene.LoseLastHeart();
        Assert.True(scene.ReviveButton.ActiveSelf);
        scene.Step(30);
        scene.PressRevive();
        Assert.Equal(1, scene.Run.Prefs.GetInt(ProgressKeys.NumberRevive, 0));
        Assert.Equal(1, scene.Run.Host.Run().Health);

        scene.Step(120);
        scene.LoseLastHeart();
        // One revive is still in stock, but this run has used its own, so nothing is offered and
        // the run ends at once.
        Assert.False(scene.ReviveButton.ActiveSelf);
        Assert.Equal(0, scene.Run.Host.Run().Health);
        Assert.Equal(1, scene.Run.Prefs.GetInt(ProgressKeys.NumberRevive, 0));
    }

    [Fact]
    public void A_revive_brings_back_one_heart_under_the_shield_leaping_to_the_left_wall()
    {
        var scene = new EndOfRunScene(revives: 1);
        // A bare object with the bee's tag is enough to show that a revive clears enemies away.
        var bee = scene.Run.Host.CreateObject("BeeEnemy");
        bee.Tag = Tags.BeeEnemy;
        scene.LoseLastHeart();
        scene.Step(40);
        // Given a value so that the reset to -1 can be seen.
        scene.Hero.PowerCount = 1;
        scene.PressRevive();

        var hero = scene.Hero;
        Assert.Equal(1, hero.NumberHeartPlayer);
        Assert.True(hero.IsShowShield);
        Assert.True(hero.ShieldPlayer!.ActiveSelf);
        // The hero fell from the right wall, so the revive carries it across to the left one.
        Assert.True(hero.IsLeft);
        Assert.Equal(1f, hero.Transform.LocalScale.X);
        Assert.Equal(Hero.RightToLeftJump, scene.Run.ClipPlaying);
        Assert.Equal(new Vector3(0, -30, 0), scene.Run.Host.Run().ScrollVelocity);
        Assert.Equal(-1, hero.PowerCount);
        Assert.False(scene.ReviveButton.ActiveSelf);

        // The bee's removal is checked after a step, when the frame's changes have been carried
        // out.
        scene.Step();
        Assert.False(bee.Exists());
        Assert.Equal(RigidbodyConstraints.None, hero.GetComponent<Rigidbody>()!.Constraints);
    }

    [Fact]
    public void The_revived_hero_lands_on_the_left_wall_and_stays_there()
    {
        var scene = new EndOfRunScene(revives: 1);
        scene.LoseLastHeart();
        // Late in the offer, when the hero is far down the shaft, so the revive has to bring it
        // back up to wall height as well as across.
        scene.Step(150);
        scene.PressRevive();
        scene.Run.StepUntilClipEnds();
        scene.Step(120);

        var position = scene.Hero.Transform.Position;
        Assert.Equal(HeroPlacement.LeftWallX, position.X, 3);
        Assert.Equal(HeroPlacement.WallY, position.Y, 3);
        Assert.Equal(1, scene.Run.Host.Run().Health);
    }

    [Fact]
    public void A_revive_after_the_offer_ran_partly_gives_the_next_offer_its_full_three_seconds()
    {
        var scene = new EndOfRunScene(revives: 1, deathRushes: 1);
        scene.LoseLastHeart();
        scene.Step(120);
        // The reward revives without marking the saved revive used, so the same button can be
        // offered again below.
        scene.Hero.RewardAddHeatVideoAds();
        scene.Step(60);

        scene.LoseLastHeart();
        // The first offer ran for 120 frames. Had its timer carried on, 120 + 170 = 290 would be
        // past 180 and the button gone; started afresh, it still has ten frames left.
        scene.Step(170);
        Assert.True(scene.ReviveButton.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_controller_the_revive_by_ad_button_does_nothing()
    {
        var scene = new EndOfRunScene(revives: 1);
        scene.LoseLastHeart();
        // No ad controller was put into the session, so the press must leave the offer open and
        // the hero without a heart.
        scene.Hero.PressReviveAddHeart();
        Assert.True(scene.ReviveButton.ActiveSelf);
        Assert.Equal(0, scene.Hero.NumberHeartPlayer);
    }

    [Fact]
    public void The_revive_by_ad_asks_for_a_revive_video_and_its_reward_revives_without_spending_a_saved_one()
    {
        var scene = new EndOfRunScene(revives: 1);
        var ads = new RecordingAds();
        scene.Run.Host.Session().Ads = ads;
        scene.LoseLastHeart();
        // Makes sure the panel is up, so that its closing after the reward is a real change.
        scene.Hero.RevivePanel!.SetActive(true);

        scene.Hero.PressReviveAddHeart();
        Assert.Equal(1, ads.RewardedShown);
        Assert.Equal(RewardedVideoKind.Revive, ads.CurrentRewardedVideo);
        // Asking for the video is not enough: the heart comes with the reward.
        Assert.Equal(0, scene.Hero.NumberHeartPlayer);

        scene.Hero.RewardAddHeatVideoAds();
        Assert.Equal(1, scene.Hero.NumberHeartPlayer);
        Assert.False(scene.Hero.RevivePanel.ActiveSelf);
        Assert.False(scene.ReviveButton.ActiveSelf);
        // The saved revive is neither spent nor marked, so it remains for a later fall in the same
        // run.
        Assert.False(scene.Hero.IsUsedRevive);
        Assert.Equal(1, scene.Run.Prefs.GetInt(ProgressKeys.NumberRevive, 0));
    }

    /// <summary>
    /// Counts video requests without paying them; the test gives the reward itself.
    /// </summary>
    private sealed class RecordingAds : AdController
    {
        public int RewardedShown;
        public override void ShowRewardedAd() => RewardedShown++;
    }
}
