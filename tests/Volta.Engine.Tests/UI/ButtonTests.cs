/*
 * Checks how pointer and touch input becomes button clicks, and how visibility, overlap,
 * interactability and listeners affect them. Tests queue input on a UiScene and call Frame to have
 * it handled; Tap and Drag wrap a press and release, while Ui.Click presses a button by object
 * without any pointer. Clicks are counted or logged through OnClick listeners. Boxes are given as
 * x, y, width and height, with y growing downwards.
 */
using System.Numerics;
using Volta.Engine.Input;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void Press_and_release_over_the_same_button_clicks_once()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Input.Down(150, 120);
        scene.Frame();
        Assert.Equal(0, clicks);
        Assert.True(button.IsPressed);

        // The button spans 100 to 300 by 100 to 180, so this release is at another point but still
        // inside it. The extra frame afterwards shows that the click is not repeated.
        scene.Input.Up(250, 160);
        scene.Frame();
        scene.Frame();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Press and release are both queued before the frame, so the button has to act on the
        // events themselves; the pointer state at the end of the frame would show no press.
        scene.Input.Down(150, 120).Up(150, 120);
        scene.Frame();

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(150f, 120f, 400f, 600f)] // pressed on the button, let go elsewhere
    [InlineData(400f, 600f, 150f, 120f)] // pressed elsewhere, let go on the button
    public void No_click_unless_both_press_and_release_are_over_the_button(float x0, float y0, float x1, float y1)
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 100, 100, 200, 80);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Drag(x0, y0, x1, y1);

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Releasing_over_another_button_clicks_neither()
    {
        var scene = new UiScene();
        var a = scene.ButtonBox("A", 0, 0, 100, 100);
        var b = scene.ButtonBox("B", 200, 0, 100, 100);
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        b.OnClick.AddListener(() => clicks++);

        // Pressed inside A and released at x = 250, inside B, which spans 200 to 300. A lacks the
        // release and B the press.
        scene.Drag(50, 50, 250, 50);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Held_button_looks_pressed_only_while_the_pointer_is_over_it()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 100, 100, 200, 100);

        scene.Input.Down(200, 150);
        scene.Frame();
        var held = Assert.Single(scene.Draw());
        // A held button shrinks to 0.94 about its centre: 200 × 100 becomes 188 × 94. Half of the
        // lost size moves the corner, 6 across and 3 down, from (100, 100) to (106, 103).
        Assert.Equal(200 * 0.94f, held.Size.X, 3);
        Assert.Equal(new Vector2(106, 103), held.Position);
        Assert.Equal(button.PressedColor, held.Color);

        // The pointer is still down but off the button, so both the pressed flag and the shrinking
        // must end without a release.
        scene.Input.MoveTo(400, 600);
        scene.Frame();
        Assert.False(button.IsPressed);
        Assert.Equal(new Vector2(200, 100), Assert.Single(scene.Draw()).Size);
    }

    [Fact]
    public void RemoveAllListeners_then_rebinding_runs_only_the_new_action()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Buy", 0, 0, 100, 100);
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("old"));
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => log.Add("new"));

        scene.Tap(50, 50);

        Assert.Equal(new[] { "new" }, log);
    }

    [Fact]
    public void A_listener_that_rebinds_its_own_button_takes_effect_from_the_next_click()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Next", 0, 0, 100, 100);
        var log = new List<string>();
        // A click runs the listeners that were present when it began. So "also first" still runs
        // after being removed, and "second" waits for the next tap.
        button.OnClick.AddListener(() =>
        {
            log.Add("first");
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => log.Add("second"));
        });
        button.OnClick.AddListener(() => log.Add("also first"));

        scene.Tap(50, 50);
        scene.Tap(50, 50);

        Assert.Equal(new[] { "first", "also first", "second" }, log);
    }

    /// <summary>
    /// "self" deactivates the button and "parent" the group holding it, so a button must also count
    /// as hidden when only an ancestor is inactive.
    /// </summary>
    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    public void A_hidden_button_cannot_be_clicked_and_lets_the_pointer_through(string hidden)
    {
        var scene = new UiScene();
        var below = scene.ButtonBox("Below", 0, 0, 200, 200);
        var group = scene.Box("Group", 0, 0, 540, 960);
        var button = scene.ButtonBox("Top", 0, 0, 200, 200, group);
        int belowClicks = 0, topClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        button.OnClick.AddListener(() => topClicks++);

        (hidden == "self" ? button.GameObject : group).SetActive(false);
        scene.Tap(100, 100);

        Assert.Equal(0, topClicks);
        Assert.Equal(1, belowClicks);
        // Clicking by object obeys the same visibility rule as the pointer.
        Assert.False(scene.Ui.Click(button.GameObject));
        Assert.Equal(0, topClicks);
    }

    [Fact]
    public void A_button_hidden_between_press_and_release_does_not_click()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 0, 0, 200, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Input.Down(100, 100);
        scene.Frame();
        button.GameObject.SetActive(false);
        scene.Input.Up(100, 100);
        scene.Frame();
        // Shown again before the check, so a press or click kept from before the hiding would come
        // out in the next frame.
        button.GameObject.SetActive(true);
        scene.Frame();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_pointer_but_does_nothing()
    {
        var scene = new UiScene();
        var below = scene.ButtonBox("Below", 0, 0, 200, 200);
        // Covers Below exactly and is the later sibling, so a zero count shows that the locked
        // button stops the tap as well as ignoring it.
        var button = scene.ButtonBox("Locked", 0, 0, 200, 200);
        button.Interactable = false;
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        button.OnClick.AddListener(() => clicks++);

        scene.Tap(100, 100);

        Assert.Equal(0, clicks);
        Assert.Null(scene.Ui.CurrentSelected);
        Assert.True(scene.Ui.IsPointerOverUi());
        Assert.False(scene.Ui.Click(button.GameObject));
        // Both buttons are drawn at (0, 0); the alpha below 1 picks out the disabled one.
        Assert.Equal(button.DisabledColor, Assert.Single(scene.Draw(), c => c.Position == Vector2.Zero && c.Color.A < 1f).Color);
    }

    [Fact]
    public void A_press_on_a_label_reaches_the_button_below_it_in_the_hierarchy()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 0, 0, 200, 100);
        var label = scene.Host.CreateObject("Label", button.Transform).AddComponent<Text>();
        label.Value = "PLAY";
        // Makes the label itself catch the pointer, so the click has to pass up to the button that
        // is its parent. The selection is then the button, not the label.
        label.RaycastTarget = true;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Tap(100, 50);

        Assert.Equal(1, clicks);
        Assert.Same(button.GameObject, scene.Ui.CurrentSelected);
    }

    [Fact]
    public void Of_overlapping_buttons_the_later_sibling_and_the_higher_canvas_are_on_top()
    {
        var scene = new UiScene(sortOrder: 5);
        var log = new List<string>();
        var front = scene.ButtonBox("Front", 0, 0, 200, 200);
        front.OnClick.AddListener(() => log.Add("front"));
        // Created after Front but with sort order 1 against 5, so it lies beneath although its
        // button covers all the tapped points.
        var lowCanvas = scene.AddCanvas("Low", sortOrder: 1);
        var low = scene.ButtonBox("LowButton", 0, 0, 400, 400, lowCanvas);
        low.OnClick.AddListener(() => log.Add("low"));
        var later = scene.ButtonBox("Later", 100, 100, 200, 200);
        later.OnClick.AddListener(() => log.Add("later"));

        scene.Tap(50, 50);   // only Front (and the lower canvas)
        scene.Tap(150, 150); // Front and Later overlap: Later is the later sibling
        scene.Tap(350, 350); // only the lower canvas

        Assert.Equal(new[] { "front", "later", "low" }, log);
    }

    [Fact]
    public void Click_presses_an_active_button_by_object_and_refuses_anything_else()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Ok", 0, 0, 100, 100);
        var plain = scene.ImageBox("Picture", 0, 200, 100, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Takes effect inside the call, with no frame in between, and selects the button as a tap
        // would.
        Assert.True(scene.Ui.Click(button.GameObject));
        Assert.Equal(1, clicks);
        Assert.Same(button.GameObject, scene.Ui.CurrentSelected);

        Assert.False(scene.Ui.Click(plain.GameObject));
        // Disabling the component is enough for a refusal, even though its object stays active. A
        // refused click leaves the earlier selection in place.
        button.Enabled = false;
        Assert.False(scene.Ui.Click(button.GameObject));
        Assert.Equal(1, clicks);
        Assert.Same(button.GameObject, scene.Ui.CurrentSelected);
    }

    [Fact]
    public void A_listener_hiding_its_panel_still_leaves_the_tap_over_the_interface_for_this_frame()
    {
        var scene = new UiScene();
        var panel = scene.Box("Menu", 0, 0, 540, 960);
        panel.AddComponent<Panel>();
        var play = scene.ButtonBox("Play", 170, 440, 200, 80, panel);
        play.OnClick.AddListener(() => panel.SetActive(false));

        scene.Input.Down(270, 480).Up(270, 480);
        scene.Frame();

        Assert.False(panel.ActiveSelf);
        // The panel is already hidden, yet the answer still reflects where the tap landed, so game
        // code asking later in this frame does not take the tap as its own. The next frame clears
        // it.
        Assert.True(scene.Ui.IsPointerOverUi());
        scene.Frame();
        Assert.False(scene.Ui.IsPointerOverUi());
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var scene = new UiScene();
        var template = scene.Host.CreateTemplate("Row");
        template.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        template.AddComponent<Image>();
        var templateButton = template.AddComponent<Button>();
        var log = new List<string>();
        // Added to the template before copying, so each copy starts with this listener.
        templateButton.OnClick.AddListener(() => log.Add("built"));

        var first = scene.Host.Instantiate(template, scene.Root.Transform).GetComponent<Button>()!;
        var second = scene.Host.Instantiate(template, scene.Root.Transform).GetComponent<Button>()!;
        first.OnClick.AddListener(() => log.Add("first"));

        // The second copy logs only "built", since the listener added to the first is not shared.
        // The first then logs "built" and "first", and the template still has one listener.
        scene.Ui.Click(second.GameObject);
        scene.Ui.Click(first.GameObject);

        Assert.Equal(new[] { "built", "built", "first" }, log);
        Assert.Equal(1, templateButton.OnClick.ListenerCount);
    }

    [Fact]
    public void A_second_finger_clicks_a_button_with_its_own_press_and_release()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Skill", 0, 0, 100, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Finger 3 has its own pointer state, so asking about finger 4 gives false.
        scene.Input.Finger(3, 50, 50, TouchPhase.Began);
        scene.Frame();
        Assert.True(scene.Ui.IsPointerOverUi(3));
        Assert.False(scene.Ui.IsPointerOverUi(4));
        // Ends at (60, 60), still inside the button, so this press gives the one expected click.
        scene.Input.Finger(3, 60, 60, TouchPhase.Ended);
        scene.Frame();
        scene.Input.Finger(3, 50, 50, TouchPhase.Began);
        scene.Frame();
        // A cancelled touch ends the press without clicking, even over the button.
        scene.Input.Finger(3, 50, 50, TouchPhase.Canceled);
        scene.Frame();

        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }
}
