/*
 * Checks how keyboard, gamepad and pointer input move the interface focus, which button a press
 * runs, and whether the game still sees the key. Most tests build a Menu, queue input on its scene
 * and run a frame, because queued input takes effect only when a frame polls it. They then compare
 * the focused button's name, the click counts kept by name, and the ring. PressWatcher stands for
 * the game: a press that the interface takes must not reach its Update. The last tests use a bare
 * scene without a scope, where the game keeps its keys until the player moves to a button.
 */
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>A pause-like menu: two switches on top, a wide main button, two buttons under it.</summary>
    private sealed class Menu
    {
        public readonly UiScene Scene = new();
        public readonly GameObject Panel;
        public readonly FocusScope Scope;
        /// <summary>
        /// Keyed by button name, so two buttons added under one name would share a count, and the
        /// second Add would set it back to zero.
        /// </summary>
        public readonly Dictionary<string, int> Clicks = new();

        /// <summary>
        /// The order of the Add calls is the tab order the tests rely on: Music, Sound, Resume,
        /// Retry, Home. The positions matter for the arrow keys. The closing frame lets the focus
        /// settle on Resume, so a test can assert at once.
        /// </summary>
        public Menu()
        {
            Panel = Scene.Box("Menu", 0, 0, 540, 960);
            Scope = Panel.AddComponent<FocusScope>();
            Add("Music", 100, 100, 120, 120);
            Add("Sound", 320, 100, 120, 120);
            Scope.Main = Add("Resume", 170, 300, 200, 80);
            Add("Retry", 60, 450, 180, 80);
            Add("Home", 300, 450, 180, 80);
            Scene.Frame();
        }

        public FocusNavigator Focus => Scene.Ui.Focus;
        public string? Focused => Focus.Focused?.GameObject.Name;

        /// <summary>
        /// Without a parent the button goes into the menu's panel; pass one to put it in another
        /// scope, as the dialog test does.
        /// </summary>
        public Button Add(string name, float x, float y, float w, float h, GameObject? parent = null)
        {
            var button = Scene.ButtonBox(name, x, y, w, h, parent ?? Panel);
            Clicks[name] = 0;
            button.OnClick.AddListener(() => Clicks[name]++);
            return button;
        }

        /// <summary>Plays words like "tab", "shift+tab", "down", one frame each.</summary>
        public void Play(string keys)
        {
            foreach (var word in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Shift goes down before Tab in the same frame, so the Tab is seen with Shift
                // held. The release is queued after the frame and so arrives with the next one,
                // ahead of that frame's own keys.
                if (word == "shift+tab")
                {
                    Scene.Input.Hold(Key.LeftShift).Press(Key.Tab);
                    Scene.Frame();
                    Scene.Input.Release(Key.LeftShift);
                    continue;
                }
                // A misspelt word fails the test here instead of being skipped.
                Assert.True(KeyNames.TryParse(word, out var key));
                Scene.Input.Press(key);
                Scene.Frame();
            }
        }
    }

    [Theory]
    [InlineData("", "Resume")]
    [InlineData("tab", "Retry")]
    [InlineData("tab tab tab", "Music")]
    [InlineData("shift+tab", "Sound")]
    [InlineData("shift+tab shift+tab shift+tab shift+tab shift+tab", "Resume")]
    [InlineData("down", "Retry")]
    [InlineData("down down", "Music")]
    [InlineData("up", "Music")]
    [InlineData("up right", "Sound")]
    [InlineData("up right right", "Music")]
    [InlineData("down left", "Home")]
    [InlineData("up up", "Retry")]
    public void The_focus_starts_on_the_main_button_and_moves_in_order_and_on_screen_wrapping_at_the_ends(string keys, string expected)
    {
        // From Resume, three tabs go Retry, Home and round to Music, and one shift+tab goes back
        // to Sound. Arrows go by position: Retry and Home both lie 120 pixels to the side of
        // Resume's centre, and down picks Retry, the one added first. A second down finds nothing
        // lower and wraps to Music in the top row.
        var menu = new Menu();
        menu.Play(keys);
        Assert.Equal(expected, menu.Focused);
        Assert.True(menu.Focus.IsRingShown);
    }

    [Theory]
    [InlineData(Key.Enter, GamepadButton.None)]
    [InlineData(Key.Space, GamepadButton.None)]
    [InlineData(Key.None, GamepadButton.A)]
    public void A_press_on_the_focused_button_runs_its_action_once_and_the_game_does_not_see_the_key(Key key, GamepadButton pad)
    {
        var menu = new Menu();
        var watcher = menu.Scene.Host.CreateObject("Watcher").AddComponent<PressWatcher>();
        menu.Play("tab");
        // Waits out the grace time after the panel opens, in which Space and pad A do not press
        // buttons; without it those two cases would click nothing.
        menu.Scene.Host.StepSeconds(FocusNavigator.PlayKeyGraceSeconds);

        // A key stays down for five frames to show that holding it does not click again. The pad
        // button goes down and up within the first frame.
        if (key != Key.None) menu.Scene.Input.Hold(key);
        else menu.Scene.Input.Press(pad);
        for (int i = 0; i < 5; i++) menu.Scene.Frame();
        if (key != Key.None) menu.Scene.Input.Release(key);
        menu.Scene.Frame();

        Assert.Equal(1, menu.Clicks["Retry"]);
        Assert.Equal(0, menu.Clicks.Where(c => c.Key != "Retry").Sum(c => c.Value));
        Assert.Equal(0, watcher.Presses);
    }

    [Fact]
    public void Space_and_pad_a_press_nothing_in_a_panel_just_opened_but_enter_does()
    {
        // The menu has run only the frame in its constructor, so the presses below fall within the
        // grace time.
        var menu = new Menu();
        var watcher = menu.Scene.Host.CreateObject("Watcher").AddComponent<PressWatcher>();
        menu.Scene.Input.Press(Key.Space);
        menu.Scene.Frame();
        menu.Scene.Input.Press(GamepadButton.A);
        menu.Scene.Frame();
        // Both presses reached the game and neither clicked Resume, although it has the focus.
        Assert.Equal((0, 2), (menu.Clicks["Resume"], watcher.Presses));

        menu.Scene.Input.Press(Key.Enter);
        menu.Scene.Frame();
        Assert.Equal(1, menu.Clicks["Resume"]);

        // Once the grace time is over Space clicks too: Resume goes from 1 to 2, while the watcher
        // stays at 2 because neither Enter nor this Space reached it.
        menu.Scene.Host.StepSeconds(FocusNavigator.PlayKeyGraceSeconds);
        menu.Scene.Input.Press(Key.Space);
        menu.Scene.Frame();
        Assert.Equal((2, 2), (menu.Clicks["Resume"], watcher.Presses));
    }

    [Fact]
    public void Alt_with_enter_is_left_to_the_window()
    {
        var menu = new Menu();
        // Alt is queued first so that it is already down when Enter arrives; Enter alone would
        // click Resume even in a panel just opened.
        menu.Scene.Input.Hold(Key.LeftAlt).Press(Key.Enter);
        menu.Scene.Frame();
        Assert.Equal(0, menu.Clicks["Resume"]);
    }

    [Fact]
    public void Escape_closes_the_top_panel_first_and_leaves_the_screen_only_at_the_next_press()
    {
        var menu = new Menu();
        var leave = menu.Add("Leave", 20, 860, 160, 80);
        menu.Scope.Back = leave;
        var dialog = menu.Scene.Box("Dialog", 70, 200, 400, 500);
        // The image spans x 70 to 470 and y 200 to 700, so the open dialog covers Resume, Retry
        // and Home.
        dialog.AddComponent<Image>();
        var dialogScope = dialog.AddComponent<FocusScope>();
        var close = menu.Add("Close", 100, 400, 160, 80, dialog);
        dialogScope.Main = menu.Add("Ok", 280, 400, 160, 80, dialog);
        dialogScope.Back = close;
        close.OnClick.AddListener(() => dialog.SetActive(false));
        // Hidden before any frame runs, so the menu's own scope is still the active one when
        // "down" moves the focus to Retry.
        dialog.SetActive(false);

        menu.Play("down");
        dialog.SetActive(true);
        menu.Scene.Frame();
        Assert.Equal("Ok", menu.Focused);

        menu.Play("escape");
        // One press runs the Back button of the top scope only: Close is clicked and Leave, the
        // menu's Back, is not.
        Assert.Equal((1, 0), (menu.Clicks["Close"], menu.Clicks["Leave"]));
        Assert.False(dialog.ActiveSelf);
        menu.Scene.Frame();
        // The menu was covered but never hidden, so its scope kept its place on Retry. A panel
        // that is hidden and shown again starts over on its main button instead.
        Assert.Equal("Retry", menu.Focused);

        menu.Play("escape");
        Assert.Equal((1, 1), (menu.Clicks["Close"], menu.Clicks["Leave"]));
    }

    [Fact]
    public void A_panel_shown_again_starts_on_its_main_button_not_where_it_was_left()
    {
        var menu = new Menu();
        // Two tabs lead to Home, so ending on Resume below proves that the old place was dropped.
        menu.Play("tab tab");
        menu.Panel.SetActive(false);
        menu.Scene.Frame();
        Assert.Null(menu.Focused);

        menu.Panel.SetActive(true);
        menu.Scene.Frame();
        Assert.Equal("Resume", menu.Focused);
    }

    [Fact]
    public void Back_runs_the_scopes_own_action_when_it_has_no_back_button()
    {
        var menu = new Menu();
        int backs = 0;
        // The scope has no Back button set here, so pad B has nothing to click and raises OnBack
        // instead.
        menu.Scope.OnBack.AddListener(() => backs++);
        menu.Scene.Input.Press(GamepadButton.B);
        menu.Scene.Frame();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Buttons_that_cannot_be_pressed_now_are_passed_over()
    {
        // Four of the five buttons are ruled out in three ways: Retry is not interactable, Home is
        // inactive, and the switches at y 100 to 220 lie under a layer reaching to y 260. Resume
        // starts at y 300 and stays clear of it.
        var menu = new Menu();
        menu.Scene.Host.Find("Retry")!.GetComponent<Button>()!.Interactable = false;
        menu.Scene.Host.Find("Home")!.SetActive(false);
        // A dim layer over the two switches hides them from the pointer, so from the focus too.
        menu.Scene.ImageBox("Dim", 0, 0, 540, 260);
        menu.Play("tab");
        // With a single candidate left, tab comes round to Resume again and down finds nowhere to
        // go.
        Assert.Equal("Resume", menu.Focused);
        menu.Play("down");
        Assert.Equal("Resume", menu.Focused);
    }

    [Fact]
    public void The_focused_button_going_away_hands_the_focus_to_the_main_button()
    {
        var menu = new Menu();
        menu.Play("down");
        menu.Scene.Host.Find("Retry")!.SetActive(false);
        // The focus is handed over when the next frame runs, not inside SetActive.
        menu.Scene.Frame();
        Assert.Equal("Resume", menu.Focused);
    }

    [Fact]
    public void The_stick_moves_once_per_push_and_the_dpad_like_the_arrows()
    {
        var menu = new Menu();
        // Positive y is down, as on screen. The stick keeps its value until it is set again, so
        // all ten frames see the same push.
        menu.Scene.Input.Stick(0f, 0.9f);
        for (int i = 0; i < 10; i++) menu.Scene.Frame();
        Assert.Equal("Retry", menu.Focused);

        // Easing back to 0.4 makes no move. The stick then returns to the centre for a frame
        // before it is pushed to the right.
        menu.Scene.Input.Stick(0.1f, 0.4f);
        menu.Scene.Frame();
        Assert.Equal("Retry", menu.Focused);
        menu.Scene.Input.Stick(0f, 0f);
        menu.Scene.Frame();
        menu.Scene.Input.Stick(0.8f, 0.1f);
        menu.Scene.Frame();
        Assert.Equal("Home", menu.Focused);

        // The stick is centred in the same frame, so only the pad button can cause the move from
        // Home up to Resume.
        menu.Scene.Input.Stick(0f, 0f).Press(GamepadButton.DPadUp);
        menu.Scene.Frame();
        Assert.Equal("Resume", menu.Focused);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_the_next_move_key_shows_it_where_it_was()
    {
        var menu = new Menu();
        menu.Play("tab");
        // The point (500, 900) lies outside all five buttons, so the tap clicks nothing and only
        // switches to the pointer.
        menu.Scene.Tap(500, 900);
        Assert.False(menu.Focus.IsRingShown);

        menu.Play("tab");
        // The tab after a tap is spent on showing the ring: the focus stays on Retry, where a
        // normal tab would go on to Home.
        Assert.Equal("Retry", menu.Focused);
        Assert.True(menu.Focus.IsRingShown);
    }

    [Fact]
    public void The_ring_is_drawn_last_around_the_focused_button()
    {
        var menu = new Menu();
        var commands = menu.Scene.Draw();
        // Being last in the draw list puts the ring on top of the rest. Its numbers are Resume's
        // box, 170, 300 and width 200, grown by RingMargin on both sides.
        var ring = commands[^1];
        Assert.Equal(UiDrawKind.FocusRing, ring.Kind);
        Assert.Equal(170f - FocusNavigator.RingMargin, ring.Position.X, 3);
        Assert.Equal(300f - FocusNavigator.RingMargin, ring.Position.Y, 3);
        Assert.Equal(200f + 2 * FocusNavigator.RingMargin, ring.Size.X, 3);

        menu.Scene.Tap(500, 900);
        Assert.DoesNotContain(menu.Scene.Draw(), c => c.Kind == UiDrawKind.FocusRing);
    }

    [Fact]
    public void Without_a_scope_space_stays_the_games_until_the_player_moves_to_a_button()
    {
        var scene = new UiScene();
        var watcher = scene.Host.CreateObject("Watcher").AddComponent<PressWatcher>();
        var pause = scene.ButtonBox("Pause", 240, 20, 60, 60);
        int clicks = 0;
        pause.OnClick.AddListener(() => clicks++);
        scene.Frame();
        // Nothing has the focus at first without a scope, which is why the first Space below goes
        // to the game.
        Assert.Null(scene.Ui.Focus.Focused);

        scene.Input.Press(Key.Space);
        scene.Frame();
        Assert.Equal((0, 1), (clicks, watcher.Presses));

        scene.Input.Press(Key.Tab);
        scene.Frame();
        Assert.Same(pause, scene.Ui.Focus.Focused);
        scene.Input.Press(Key.Space);
        scene.Frame();
        // Space now clicks the button the player chose with Tab and is hidden from the game. No
        // grace time has to pass first.
        Assert.Equal((1, 1), (clicks, watcher.Presses));

        // After the press the key is the game's again.
        scene.Input.Press(Key.Space);
        scene.Frame();
        Assert.Equal((1, 2), (clicks, watcher.Presses));
        // The click also gave up the focus, so the player can go on using Space in the game
        // without leaving the button by hand.
        Assert.Null(scene.Ui.Focus.Focused);
    }

    [Fact]
    public void Without_a_scope_escape_is_left_to_the_game()
    {
        var scene = new UiScene();
        var watcher = scene.Host.CreateObject("Watcher").AddComponent<PressWatcher>();
        watcher.Key = Key.Escape;
        scene.ButtonBox("Pause", 240, 20, 60, 60);
        // Tab first puts the focus on the button, so the test covers Escape with a focused button
        // and not only an idle interface.
        scene.Input.Press(Key.Tab);
        scene.Frame();
        scene.Input.Press(Key.Escape);
        scene.Frame();
        Assert.Equal(1, watcher.Presses);
    }

    /// <summary>Counts the frames in which the game's updates saw a key go down.</summary>
    private sealed class PressWatcher : Behaviour
    {
        /// <summary>
        /// May be changed to watch another key. Enter and pad A are counted whatever is set here.
        /// </summary>
        public Key Key = Key.Space;
        public int Presses;

        protected internal override void Update()
        {
            // Adds at most one per frame, even if two of the watched inputs go down together. A
            // press taken by the interface must be gone from Host.Input before this runs.
            if (Host.Input.GetKeyDown(Key) || Host.Input.GetKeyDown(Key.Enter) || Host.Input.GetButtonDown(GamepadButton.A)) Presses++;
        }
    }
}
