/*
 * Checks that a Slider turns pointer positions and assigned values into a value within its range,
 * and passes changes on to its fill image, handle and listeners. Build lays the slider over x 100
 * to 300 on screen, so a pointer at x stands for the fraction (x - 100) / 200 of the range.
 * Pointer tests go through the scene's input and frames, while the others set Value directly.
 */
using System.Numerics;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// The slider sits on the back image, whose rect is the track. Fill and handle are its
    /// children, so their anchors and fill amount are fractions of that track.
    /// </summary>
    private static (UiScene Scene, Slider Slider, Image Fill, UiRect Handle) Build()
    {
        var scene = new UiScene();
        var back = scene.ImageBox("Volume", 100, 500, 200, 40);
        var fill = scene.ImageBox("Fill", 0, 0, 200, 40, back.GameObject);
        var handle = scene.Box("Handle", 0, 0, 20, 40, back.GameObject).GetComponent<UiRect>()!;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle;
        return (scene, slider, fill, handle);
    }

    [Fact]
    public void Pressing_and_dragging_across_the_rect_sets_the_value_and_its_visuals()
    {
        var (scene, slider, fill, handle) = Build();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // (150 - 100) / 200 = 0.25 of the track, which is 2.5 in the range 0 to 10. The fill and
        // the handle's anchor carry the fraction, not the value.
        scene.Input.Down(150, 520);
        scene.Frame();
        Assert.Equal(2.5f, slider.Value, 3);
        Assert.Equal(0.25f, fill.FillAmount, 3);
        Assert.Equal(0.25f, handle.AnchorMin.X, 3);

        // The pointer is now outside the rect on both axes. The drag goes on because it began
        // inside, and the value is held at the maximum.
        scene.Input.MoveTo(500, 700);
        scene.Frame();
        scene.Input.Up(500, 700);
        scene.Frame();

        Assert.Equal(10f, slider.Value);
        // The release happens at the same point as the last move, so it leaves the value as it is
        // and adds no third call.
        Assert.Equal(new[] { 2.5f, 10f }, heard);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 becomes 2 and not 3. Values beyond the range go
    /// to the nearer end: -4 gives 0 and 99 gives 5.
    /// </summary>
    [Theory]
    [InlineData(false, 2.7f, 2.7f)]
    [InlineData(true, 2.7f, 3f)]
    [InlineData(true, 2.5f, 2f)]
    [InlineData(false, -4f, 0f)]
    [InlineData(true, 99f, 5f)]
    public void The_value_stays_in_range_and_whole_when_asked(bool whole, float set, float expected)
    {
        var (_, slider, _, _) = Build();
        slider.MaxValue = 5;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Listeners_hear_changes_only()
    {
        var (_, slider, _, _) = Build();
        int heard = 0;
        slider.OnValueChanged.AddListener(_ => heard++);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // The value changes here but the count must not, so only the first assignment of 0.5 is
        // heard.
        slider.SetValueWithoutNotify(0.7f);

        Assert.Equal(1, heard);
        Assert.Equal(0.7f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (scene, slider, _, _) = Build();
        slider.Interactable = false;

        // On a slider that listens, this tap at (250 - 100) / 200 = 0.75 of the track would move
        // the value away from 0.
        scene.Tap(250, 520);

        Assert.Equal(0f, slider.Value);
    }
}
