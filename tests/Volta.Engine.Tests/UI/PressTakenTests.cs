/*
 * Checks PressTaken, which tells whether the interface caught a press that began in the current
 * frame. Each test places elements, queues pointer or touch input and steps a frame before reading
 * the flag, since it describes that frame alone.
 */
using Volta.Engine.Input;

namespace Volta.Engine.Tests.UI;

public class PressTakenTests
{
    [Theory]
    [InlineData(50f, 50f, true)]   // on the button
    [InlineData(270f, 500f, true)] // on the blocking panel
    [InlineData(270f, 850f, false)] // on a glow that lets presses through
    [InlineData(270f, 930f, false)] // on nothing
    public void A_new_press_is_taken_only_where_a_shown_raycast_target_lies(float x, float y, bool taken)
    {
        var scene = new UiScene();
        scene.ButtonBox("Pause", 0, 0, 100, 100);
        scene.ImageBox("Panel", 0, 400, 540, 200);
        scene.ImageBox("Glow", 0, 800, 540, 100).RaycastTarget = false;

        // The pointer goes down and is not released, so the flag depends on the press and not on a
        // finished click.
        scene.Input.Down(x, y);
        scene.Frame();

        Assert.Equal(taken, scene.Ui.PressTaken);
    }

    [Fact]
    public void Only_the_frame_of_the_press_counts_and_a_held_or_hovering_pointer_takes_nothing()
    {
        var scene = new UiScene();
        scene.ButtonBox("Pause", 0, 0, 100, 100);

        // Hovering over the button without pressing must not count.
        scene.Input.MoveTo(50, 50);
        scene.Frame();
        Assert.False(scene.Ui.PressTaken);

        scene.Input.Down(50, 50);
        scene.Frame();
        Assert.True(scene.Ui.PressTaken);

        // No input is queued, so the button is still held down, yet the flag drops because the
        // press is no longer new.
        scene.Frame();
        Assert.False(scene.Ui.PressTaken);
    }

    [Fact]
    public void A_finger_coming_down_on_the_interface_is_taken()
    {
        var scene = new UiScene();
        scene.ButtonBox("Pause", 0, 0, 100, 100);

        scene.Input.Finger(2, 500, 900, TouchPhase.Began);
        scene.Frame();
        Assert.False(scene.Ui.PressTaken);

        // Finger 2 has not been lifted, so a second finger is judged by its own position, not by
        // where the first one landed.
        scene.Input.Finger(3, 50, 50, TouchPhase.Began);
        scene.Frame();
        Assert.True(scene.Ui.PressTaken);
    }
}
