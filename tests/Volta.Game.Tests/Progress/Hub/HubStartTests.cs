/*
 * Checks what happens when the hub scene opens: the count that leads to an interstitial, the stamp
 * of the first visit, the balances, the opening view and the music. Most tests prepare stored
 * values, load the hub through a menu host and read the result. Two of them load the scene again,
 * to see what must last from one entry to the next.
 */
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Hub;

public class HubStartTests
{
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 0, 1)] // the third entry offers the interstitial and starts the count again
    public void Every_third_entry_offers_an_interstitial(int before, int after, int interstitials)
    {
        var ads = new RecordingAds();
        var menu = new MenuHost(SceneNames.ChooseCharacter, p => p.SetInt(ProgressKeys.AdsChooseCharacter, before), ads: ads);
        // The count goes 0, 1, 2 and then back to 0, so a stored 2 means that this entry is the
        // third.
        Assert.Equal(after, menu.Prefs.ReadInt(ProgressKeys.AdsChooseCharacter));
        Assert.Equal(interstitials, ads.InterstitialsShown);
    }

    [Fact]
    public void Without_an_ad_service_the_third_entry_still_starts_the_count_again()
    {
        // No ad service is handed over, and the count must still return to 0 and not stay stuck or
        // grow past the limit.
        var menu = new MenuHost(SceneNames.ChooseCharacter, p => p.SetInt(ProgressKeys.AdsChooseCharacter, 2));
        Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.AdsChooseCharacter));
    }

    [Fact]
    public void The_first_visit_stamp_keeps_the_time_of_the_very_first_visit()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        string first = menu.Prefs.ReadText(ProgressKeys.DateLoginGame);
        Assert.Equal(TimeStamp.Format(MenuHost.ClockStart), first);
        Assert.Equal(1, menu.Prefs.ReadInt(ProgressKeys.IsLoginFirst));

        // Moves the clock, so a stamp written again on the second visit would differ from the
        // first.
        menu.Clock.Advance(TimeSpan.FromDays(3));
        menu.Host.Scenes.Load(SceneNames.ChooseCharacter);
        // The current scene already has the awaited name, so one step comes first to let the load
        // begin; otherwise the wait could end on the old scene.
        menu.Step();
        menu.StepUntilScene(SceneNames.ChooseCharacter);
        Assert.NotNull(menu.Host.Session().Hub);
        Assert.Equal(first, menu.Prefs.ReadText(ProgressKeys.DateLoginGame));
    }

    [Fact]
    public void The_balances_show_the_stored_coins_and_gems()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter, p =>
        {
            p.SetInt(ProgressKeys.CoinGame, 1234);
            p.SetInt(ProgressKeys.GemGame, 56);
        });
        var hub = menu.Host.Session().Hub!;
        Assert.Equal("1234", hub.CoinText!.Value);
        Assert.Equal("56", hub.GemText!.Value);
    }

    [Theory]
    [InlineData(MainMenuPanel.Normal, "ChooseCharacterPanel")]
    [InlineData(MainMenuPanel.PowerUp, "PowerUpPanel")]
    [InlineData(MainMenuPanel.ChooseCharacter, "ChooseCharacterPanel,HeroDetailPanel")]
    [InlineData(MainMenuPanel.ChoosePet, "ChooseCharacterPanel,HeroDetailPanel")]
    public void The_hub_opens_on_the_view_it_was_asked_for_every_time(MainMenuPanel opening, string shown)
    {
        // Starts on another scene, so the wanted view can be set before the hub opens for the
        // first time.
        var menu = new MenuHost(SceneNames.Splash);
        menu.Host.Session().HubOpeningPanel = opening;
        // Enters twice because the request must outlive the first entry; using it up would bring
        // the second one back to the normal view.
        for (int entry = 0; entry < 2; entry++)
        {
            menu.Host.Scenes.Load(SceneNames.ChooseCharacter);
            menu.Step();
            menu.StepUntilScene(SceneNames.ChooseCharacter);
            Assert.Equal(shown, HubViews.Shown(menu));
        }
    }

    [Fact]
    public void Music_follows_the_stored_switch_when_the_hub_opens()
    {
        // Nothing is stored for the switch here, and music plays, so a new player starts with it
        // on.
        var on = new MenuHost(SceneNames.ChooseCharacter);
        Assert.True(on.Host.Session().Hub!.BackgroundMusicAudio!.IsPlaying);
        var off = new MenuHost(SceneNames.ChooseCharacter, p => p.SetInt(ProgressKeys.IsOnMusic, 0));
        Assert.False(off.Host.Session().Hub!.BackgroundMusicAudio!.IsPlaying);
    }
}
