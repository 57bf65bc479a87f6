/*
 * Checks the demo that starts when the home screen is left alone: a bot plays a run until a key is
 * pressed or the run ends, and the menu then returns. Home ties together a menu host, a fake input
 * source and a store that records writes while the demo plays. Times are given relative to
 * AttractMode's own constants, so the tests still fit if the waits change. During the demo the
 * host's preferences are a scratch copy, and afterwards the player's store and input must be back
 * in place.
 */
using Volta.Engine.Input;
using Volta.Game.Attract;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Run.Autoplay;
using Volta.Game.Shared;
using Volta.Game.Tests.Run;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Attract;

public class AttractModeTests
{
    private sealed class Home
    {
        public Home()
        {
            Menu = new MenuHost(SceneNames.MainMenu, p => p.SetInt(ProgressKeys.IsShowTutorial, 0), Store);
            Menu.Host.Input.Source = Input;
            // The mode is asked at the time of each check, so writes made outside the demo, such
            // as a test's own preparation, do not count.
            Store.Watching = () => Mode.IsPlaying;
        }

        public WriteLog Store { get; } = new();
        public TapInput Input { get; } = new();
        public MenuHost Menu { get; }
        public AttractMode Mode => AttractMode.Of(Menu.Host);
    }

    [Fact]
    public void An_untouched_home_screen_starts_a_run_the_bot_plays_and_a_key_brings_the_menu_back()
    {
        var home = new Home();
        // One second short of the wait the menu must still be there. The next call then allows
        // three seconds for the scene to change.
        home.Menu.StepSeconds(AttractMode.IdleSeconds - 1);
        Assert.Equal(SceneNames.MainMenu, home.Menu.Scene);

        home.Menu.StepUntilScene(SceneNames.GamePlay, 3);
        home.Menu.StepSeconds(12);
        Assert.True(home.Mode.Player!.Taps > 0);
        Assert.True(home.Menu.Host.Run().Distance > 0);

        home.Input.Press(Key.Escape);
        home.Menu.Step(2);
        Assert.Equal(SceneNames.MainMenu, home.Menu.Scene);
        Assert.False(home.Mode.IsPlaying);
        // Same object, not just equal contents: if the scratch copy or the bot stayed in place,
        // later saves or key presses would go astray.
        Assert.Same(home.Store, home.Menu.Host.Prefs);
        Assert.Same(home.Input, home.Menu.Host.Input.Source);
    }

    [Fact]
    public void A_demo_run_that_ends_writes_nothing_to_the_store_and_goes_home()
    {
        var home = new Home();
        home.Store.SetInt(ProgressKeys.CoinGame, 40);
        home.Menu.StepUntilScene(SceneNames.GamePlay, AttractMode.IdleSeconds + 2);
        // Taken while the demo runs, because the host drops its reference to the scratch copy on
        // the way home.
        var scratch = Assert.IsType<ScratchPreferences>(home.Menu.Host.Prefs);
        home.Menu.StepSeconds(15);

        // Coins are added by hand so that the run surely has something to book, whatever the bot
        // picked up.
        home.Menu.Host.Run().CoinsCollected += 25;
        home.Menu.Control<Hero>().CallGameOverFromGun();
        home.Menu.StepUntilScene(SceneNames.MainMenu, AttractMode.EndLingerSeconds + 2);

        Assert.Empty(home.Store.Written);
        Assert.Equal(40, home.Store.ReadInt(ProgressKeys.CoinGame));
        // The run did keep its books: they went to the scratch copy that is now dropped.
        Assert.True(scratch.ReadInt(ProgressKeys.CoinGame) > 40);
    }

    [Fact]
    public void A_click_on_the_home_screen_puts_the_demo_off_for_another_full_wait()
    {
        var home = new Home();
        home.Menu.StepSeconds(AttractMode.IdleSeconds - 5);
        home.Input.Tap();
        // The two waits add up to 2 × IdleSeconds − 6, so without the tap's reset the demo would
        // already have begun.
        home.Menu.StepSeconds(AttractMode.IdleSeconds - 1);
        Assert.Equal(SceneNames.MainMenu, home.Menu.Scene);
        home.Menu.StepUntilScene(SceneNames.GamePlay, 3);
    }

    [Fact]
    public void The_demo_does_not_start_over_a_game_that_already_plays_itself()
    {
        var home = new Home();
        // The bot wraps the test's input and becomes the host's source, as in a game that was
        // started to play itself.
        home.Menu.Host.Input.Source = new AutoPlayer(home.Menu.Host, home.Input, AutoPlayer.DefaultReactionSeconds);
        home.Menu.StepSeconds(AttractMode.IdleSeconds + 3);
        Assert.Equal(SceneNames.MainMenu, home.Menu.Scene);
    }
}
