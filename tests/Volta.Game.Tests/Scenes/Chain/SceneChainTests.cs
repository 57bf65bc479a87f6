/*
 * Walks the game's scene chain from the splash to a run and back, with headless hosts. Some tests
 * click all the way through; the theory asks Walk to take one named exit and then checks the scene
 * reached and the panel the hub is told to open with. Session values such as HubOpeningPanel,
 * LoadingType and IsMatchOver carry the choice from one scene to the next, so several tests set
 * them to the opposite value first. ShowResults brings up the results panel for the paths that end
 * a run.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Results;
using Volta.Game.Scenes;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Scenes.MainMenu;
using Volta.Game.Scenes.Tutorial;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Scenes.Chain;

public class SceneChainTests
{
    [Fact]
    public void A_plain_start_opens_the_splash_which_is_first_in_the_build()
    {
        var menu = new MenuHost(SceneCatalog.StartScene);
        Assert.Equal(SceneNames.Splash, menu.Scene);
        Assert.Equal(SceneNames.Splash, menu.Host.Scenes.NameOf(0));
    }

    [Fact]
    public void A_first_launch_walks_splash_home_tutorial_loading_hub_and_a_run_with_clicks_only()
    {
        var menu = new MenuHost(SceneNames.Splash);
        // The splash must still be up after about 5.9 seconds and gone within half a second more,
        // which brackets its length.
        menu.StepSeconds(5.9);
        Assert.Equal(SceneNames.Splash, menu.Scene);
        menu.StepUntilScene(SceneNames.MainMenu, 0.5);

        Assert.True(menu.Click(HomeSceneBuilder.StartButtonName));
        Assert.Equal(SceneNames.Tutorial, menu.Scene);

        // Three taps bring enemies, the fourth shows the finishing text and the fifth leaves for
        // the loading screen.
        for (int tap = 0; tap < 5; tap++) Assert.True(menu.Click(TutorialSceneBuilder.TapButtonName));
        Assert.Equal(SceneNames.Loading, menu.Scene);
        // Finishing the tutorial stores 0, the value with which start goes past the tutorial.
        Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.IsShowTutorial));

        // Three seconds cover the loading screen, which is still up shortly after two.
        menu.StepUntilScene(SceneNames.ChooseCharacter, 3);
        Assert.True(menu.Click(HubSceneBuilder.PlayButtonName));
        Assert.True(menu.Click(PowerUpPanelBuilder.PlayButtonName));
        menu.StepUntilScene(SceneNames.GamePlay, 3);
    }

    /// <summary>
    /// Each row names a path in Walk, the scene it must end in and the hub panel left in the
    /// session. Only the results OK leaves PowerUp. The path text must match a case in Walk
    /// exactly, or Walk throws.
    /// </summary>
    [Theory]
    [InlineData("tutorial pending, start", SceneNames.Tutorial, MainMenuPanel.Normal)]
    [InlineData("tutorial done, start", SceneNames.ChooseCharacter, MainMenuPanel.Normal)]
    [InlineData("help, tap to continue", SceneNames.ChooseCharacter, MainMenuPanel.Normal)]
    [InlineData("tutorial skip", SceneNames.ChooseCharacter, MainMenuPanel.Normal)]
    [InlineData("pause home", SceneNames.ChooseCharacter, MainMenuPanel.Normal)]
    [InlineData("pause retry", SceneNames.GamePlay, MainMenuPanel.Normal)]
    [InlineData("results OK", SceneNames.ChooseCharacter, MainMenuPanel.PowerUp)]
    [InlineData("loading type never written", SceneNames.ChooseCharacter, MainMenuPanel.Normal)]
    [InlineData("music mode not in the build", SceneNames.ChooseCharacter, MainMenuPanel.Normal)]
    public void Each_way_out_reaches_its_scene(string path, string expectedScene, MainMenuPanel expectedHubPanel)
    {
        var menu = Walk(path);
        // Four seconds leave room for paths that go through the loading screen; a path that goes
        // straight to its scene ends the wait early.
        menu.StepUntilScene(expectedScene, 4);
        Assert.Equal(expectedHubPanel, menu.Host.Session().HubOpeningPanel);
    }

    [Fact]
    public void The_results_OK_opens_the_hub_directly_on_the_power_up_panel_with_the_coins_paid()
    {
        // The purse starts at 100, so any total above that shows that the run's coins were paid
        // in.
        var menu = new MenuHost(SceneNames.GamePlay, p => p.SetInt(ProgressKeys.CoinGame, 100));
        menu.Host.Run().CoinsCollected = 50;
        menu.Host.Run().CoinBonusPercent = 10f;
        var results = ShowResults(menu);
        // Read before OK is pressed: the payment has been made by the time the panel has had its
        // first frame.
        int paid = menu.Prefs.ReadInt(ProgressKeys.CoinGame);
        Assert.True(paid > 100);

        results.PressOk();
        // A tenth of a second is about six frames, far less than the loading screen takes, so
        // passing proves that the hub opens directly.
        menu.StepUntilScene(SceneNames.ChooseCharacter, 0.1);
        var hub = menu.Host.Session().Hub!;
        Assert.True(hub.PowerUpPanel!.ActiveSelf);
        Assert.False(hub.ChooseCharacterPanel!.ActiveSelf);
        // Compared as invariant text with the stored total, so the hub must show exactly what was
        // paid.
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.CoinText!.Value);
    }

    [Fact]
    public void Leaving_for_a_run_from_the_power_up_panel_clears_the_end_of_match_flag()
    {
        var menu = new MenuHost(SceneNames.ChooseCharacter);
        // Raised by hand, since this host never played a match; without it the False below would
        // prove nothing.
        menu.Host.Session().IsMatchOver = true;
        menu.Click(HubSceneBuilder.PlayButtonName);
        menu.Click(PowerUpPanelBuilder.PlayButtonName);
        Assert.False(menu.Host.Session().IsMatchOver);
        Assert.Equal(LoadingKind.GamePlay, menu.Host.Session().LoadingType);
        Assert.Equal(SceneNames.Loading, menu.Scene);
    }

    /// <summary>
    /// Builds a fresh host, takes the named way out and returns without waiting for the final
    /// scene, which is the caller's job. Checks that hold only midway, such as passing through
    /// Loading, are made here because the caller would come too late for them.
    /// </summary>
    private static MenuHost Walk(string path)
    {
        void TutorialDone(IPreferences p) => p.SetInt(ProgressKeys.IsShowTutorial, 0);
        switch (path)
        {
            case "tutorial pending, start":
            {
                var menu = new MenuHost(SceneNames.MainMenu);
                menu.Click(HomeSceneBuilder.StartButtonName);
                return menu;
            }
            case "tutorial done, start":
            {
                var menu = new MenuHost(SceneNames.MainMenu, TutorialDone);
                // Starts from the other panel, so the Normal expected at the end shows that this
                // path resets it.
                menu.Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;
                menu.Click(HomeSceneBuilder.StartButtonName);
                Assert.Equal(SceneNames.Loading, menu.Scene);
                return menu;
            }
            case "help, tap to continue":
            {
                var menu = new MenuHost(SceneNames.MainMenu);
                menu.Click(HomeSceneBuilder.HelpButtonName);
                // Clicks the panel itself, not its close button; this is what marks the tutorial
                // as done.
                menu.Click(HomeSceneBuilder.TutorialPanelName);
                Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.IsShowTutorial));
                return menu;
            }
            case "tutorial skip":
            {
                var menu = new MenuHost(SceneNames.Tutorial);
                menu.Click(TutorialSceneBuilder.SkipButtonName);
                Assert.Equal(0, menu.Prefs.ReadInt(ProgressKeys.IsShowTutorial));
                return menu;
            }
            case "pause home":
            {
                var menu = new MenuHost(SceneNames.GamePlay);
                // PowerUp is set first here too, so going home from the pause has to put Normal
                // back.
                menu.Host.Session().HubOpeningPanel = MainMenuPanel.PowerUp;
                menu.Host.FindObjectOfType<PauseControl>()!.PressHome();
                return menu;
            }
            case "pause retry":
            {
                var menu = new MenuHost(SceneNames.GamePlay);
                menu.Host.FindObjectOfType<PauseControl>()!.PressRetry();
                // PressRetry is called directly and steps no frame as Click does, so the change to
                // Loading needs this one.
                menu.Step();
                Assert.Equal(SceneNames.Loading, menu.Scene);
                return menu;
            }
            case "results OK":
            {
                var menu = new MenuHost(SceneNames.GamePlay);
                ShowResults(menu).PressOk();
                return menu;
            }
            case "loading type never written":
                // LoadingType is left at its starting value, which must lead to the hub.
                return new MenuHost(SceneNames.Loading);
            case "music mode not in the build":
            {
                // The music scene is left out of the host, so a loading type of Music has no scene
                // to open and must end in the hub.
                var menu = new MenuHost(SceneNames.ChooseCharacter, leaveOut: [SceneNames.MainMenuMusic]);
                menu.Host.Session().LoadingType = LoadingKind.Music;
                menu.Host.Scenes.Load(SceneNames.Loading);
                menu.Step();
                return menu;
            }
            default:
                throw new ArgumentException(path);
        }
    }

    /// <summary>
    /// Opens the results panel in a GamePlay host and gives it one frame, so its control has run
    /// before the caller presses OK or reads the coins.
    /// </summary>
    private static GameOverControl ShowResults(MenuHost menu)
    {
        // The panel is inactive until a run ends, so the search has to include inactive objects.
        var panel = menu.Host.FindIncludingInactive(Volta.Game.Scenes.GamePlay.ResultsPanelBuilder.PanelName)!;
        panel.SetActive(true);
        menu.Step();
        return panel.GetComponent<GameOverControl>()!;
    }
}
