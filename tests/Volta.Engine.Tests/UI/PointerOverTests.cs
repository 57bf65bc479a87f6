/*
 * Checks which interface element lies under the pointer and which control counts as selected.
 * RaycastAt is asked directly with a point, while IsPointerOverUi and CurrentSelected are read
 * after a frame has taken in the scripted pointer. Images catch the pointer unless RaycastTarget
 * is off; text does not.
 */
using System.Numerics;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class PointerOverTests
{
    [Fact]
    public void The_topmost_raycast_target_under_the_pointer_is_found_and_text_lets_the_pointer_through()
    {
        var scene = new UiScene();
        var back = scene.ImageBox("Back", 0, 0, 300, 300);
        var front = scene.ImageBox("Front", 100, 100, 300, 300);
        // The caption covers the whole screen and is added last, so it would win at all four
        // points if text caught the pointer.
        var caption = scene.Box("Caption", 0, 0, 540, 960).AddComponent<Text>();
        caption.Value = "SCORE";

        Assert.Same(back, scene.Ui.RaycastAt(new Vector2(50, 50)));
        // Both images cover (150, 150); Front wins because it was added later and so lies on top.
        Assert.Same(front, scene.Ui.RaycastAt(new Vector2(150, 150)));
        Assert.Same(front, scene.Ui.RaycastAt(new Vector2(350, 350)));
        Assert.Null(scene.Ui.RaycastAt(new Vector2(500, 900)));
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_shown_raycast_target()
    {
        var scene = new UiScene();
        var image = scene.ImageBox("Hud", 0, 0, 540, 100);
        var glow = scene.ImageBox("Glow", 0, 800, 540, 100);
        // Still drawn, but the pointer passes through it to whatever is behind.
        glow.RaycastTarget = false;

        scene.Input.MoveTo(270, 50);
        scene.Frame();
        Assert.True(scene.Ui.IsPointerOverUi());
        Assert.True(scene.Ui.IsPointerOverUi(0));

        scene.Input.MoveTo(270, 850);
        scene.Frame();
        Assert.False(scene.Ui.IsPointerOverUi());

        scene.Input.MoveTo(270, 50);
        // The pointer is back where it was over the image, so only the disabled image can change
        // the answer.
        image.Enabled = false;
        scene.Frame();
        Assert.False(scene.Ui.IsPointerOverUi());
    }

    [Fact]
    public void The_selected_object_is_the_last_pressed_control_until_a_press_lands_elsewhere()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 0, 0, 100, 100);
        var slider = scene.ImageBox("Volume", 0, 200, 200, 40).GameObject.AddComponent<Slider>();
        // An image without a control: it catches a press but cannot be selected itself.
        scene.ImageBox("Backdrop", 0, 400, 540, 200);

        scene.Tap(50, 50);
        Assert.Same(button.GameObject, scene.Ui.CurrentSelected);
        scene.Tap(100, 220);
        Assert.Same(slider.GameObject, scene.Ui.CurrentSelected);
        scene.Tap(50, 50);
        scene.Tap(270, 500);
        // Pressing the backdrop clears the selection, and so does pressing empty screen below. The
        // button is tapped again in between so that there is a selection to clear.
        Assert.Null(scene.Ui.CurrentSelected);
        scene.Tap(50, 50);
        scene.Tap(270, 900);
        Assert.Null(scene.Ui.CurrentSelected);
    }

    [Fact]
    public void A_removed_selected_control_is_no_longer_selected()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Play", 0, 0, 100, 100);
        scene.Tap(50, 50);

        scene.Host.Destroy(button.GameObject);
        // The selection is checked after a frame has run on the destroyed object.
        scene.Frame();

        Assert.Null(scene.Ui.CurrentSelected);
    }
}
