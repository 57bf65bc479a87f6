/*
 * Tests the panel shown while an offer is open: the saved revive, the revive paid by a rewarded
 * video, and skip. A recording ad controller is put into the session before the last heart is
 * lost, and clicks go through the host's UI by button name. No video plays, so the tests call the
 * hero's reward method themselves, in time, twice or too late.
 */
using Volta.Engine.Core;
using Volta.Game.Progress;
using Volta.Game.Services;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.EndOfRun;

public class OfferPanelTests
{
    /// <summary>
    /// Counts the requests for a rewarded video and pays nothing by itself, which leaves the moment
    /// of the reward to the test.
    /// </summary>
    private sealed class RecordingAds : AdController
    {
        public int RewardedShown;
        public override void ShowRewardedAd() => RewardedShown++;
    }

    private static EndOfRunScene WithAds(int revives, out RecordingAds ads)
    {
        var scene = new EndOfRunScene(revives: revives);
        ads = new RecordingAds();
        scene.Run.Host.Session().Ads = ads;
        return scene;
    }

    private static GameObject Shown(EndOfRunScene scene, string name) => scene.Run.Host.Find(name)!;

    /// <summary>
    /// In the last row no revive is saved, yet the ad alone is enough to open the offer and keep
    /// the run alive.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true)]
    [InlineData(1, false, true, false)]
    [InlineData(0, true, false, true)]
    public void The_offer_shows_its_panel_with_skip_and_the_ad_revive_only_when_an_ad_service_is_there(
        int revives, bool withAds, bool reviveShown, bool adShown)
    {
        var scene = new EndOfRunScene(revives: revives);
        if (withAds) scene.Run.Host.Session().Ads = new RecordingAds();
        scene.LoseLastHeart();
        scene.Step();

        Assert.True(scene.Hero.RevivePanel!.ActiveSelf);
        Assert.NotNull(scene.Run.Host.Find("Skip_Btn"));
        Assert.Equal(reviveShown, scene.ReviveButton.ActiveSelf);
        Assert.Equal(adShown, scene.Hero.ReviveAdButton!.ActiveSelf);
        Assert.Equal(1, scene.Run.Host.Run().Health);
    }

    [Fact]
    public void Skip_ends_the_run_at_once_without_waiting_out_the_offer()
    {
        var scene = new EndOfRunScene(revives: 1);
        scene.LoseLastHeart();
        scene.Step();

        // Clicked through the UI, not called on the hero, so the button's wiring is tested too.
        Assert.True(scene.Run.Host.Ui.Click(Shown(scene, "Skip_Btn")));
        Assert.Equal(0, scene.Run.Host.Run().Health);
        Assert.False(scene.Hero.RevivePanel!.ActiveSelf);
        Assert.False(scene.ReviveButton.ActiveSelf);
        scene.Step(61);
        Assert.True(scene.GameOverPanel.ActiveSelf);
        // Skipping spends nothing: the saved revive is still there for another run.
        Assert.Equal(1, scene.Run.Prefs.GetInt(ProgressKeys.NumberRevive, 0));
    }

    [Fact]
    public void The_ad_revive_button_asks_for_a_revive_video_and_its_reward_revives_once()
    {
        var scene = WithAds(0, out var ads);
        scene.LoseLastHeart();
        scene.Step();

        Assert.True(scene.Run.Host.Ui.Click(Shown(scene, "ReviveAd_Btn")));
        Assert.Equal(1, ads.RewardedShown);
        // The kind is recorded with the request, so that the reward can be told apart from those
        // of other videos.
        Assert.Equal(RewardedVideoKind.Revive, ads.CurrentRewardedVideo);

        scene.Hero.RewardAddHeatVideoAds();
        Assert.Equal(1, scene.Hero.NumberHeartPlayer);
        Assert.False(scene.Hero.RevivePanel!.ActiveSelf);
        // The same reward arriving twice must not add a second heart.
        scene.Hero.RewardAddHeatVideoAds();
        Assert.Equal(1, scene.Hero.NumberHeartPlayer);

        // The next lost last heart offers no second ad revive, so with nothing else the run ends.
        scene.Step(120);
        scene.LoseLastHeart();
        // The ad service is still there, but its revive is used, so health drops at once instead
        // of waiting for an offer.
        Assert.Equal(0, scene.Run.Host.Run().Health);
    }

    [Fact]
    public void A_video_that_pays_after_the_offer_ran_out_revives_nothing()
    {
        var scene = WithAds(0, out _);
        scene.LoseLastHeart();
        // 182 frames: the 180 of the offer and two more. The hero is removed about a second after
        // the run ends, so it is still there to receive the late reward.
        scene.Step(3 * 60 + 2);
        Assert.Equal(0, scene.Run.Host.Run().Health);

        scene.Hero.RewardAddHeatVideoAds();

        Assert.Equal(0, scene.Hero.NumberHeartPlayer);
        Assert.Equal(0, scene.Run.Host.Run().Health);
    }
}
