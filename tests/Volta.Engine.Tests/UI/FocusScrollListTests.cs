/*
 * Checks that a scroll list and the focus keep in step. Moving the focus by key scrolls the newly
 * focused row into view, while scrolling by wheel leaves the focus where it is and only hides its
 * ring. Build makes the list and runs the frame that gives the first row the focus, and Press then
 * sends one key per frame.
 */
using System.Numerics;
using Volta.Engine.Input;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class FocusScrollListTests
{
    // A 540 × 300 list at y = 100 of ten 100-pixel rows, 10 pixels apart, on a screen whose scope starts on its first row.
    private static (UiScene Scene, ScrollList List) Build()
    {
        var scene = new UiScene();
        // No Main is set, so the focus starts on the first row.
        scene.Root.AddComponent<FocusScope>();
        var list = scene.ImageBox("Shop", 0, 100, 540, 300).GameObject.AddComponent<ScrollList>();
        var template = scene.Host.CreateTemplate("Row");
        var rect = template.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        // The anchors stretch the row across the list, so -40 is relative to its width: 540 - 40
        // gives rows 500 pixels wide.
        rect.Size = new Vector2(-40, 100);
        template.AddComponent<Image>();
        template.AddComponent<Button>();
        list.RowTemplate = template;
        list.Spacing = 10;
        list.Fill(10, static (row, i) => row.Name = "Row" + i);
        scene.Frame();
        return (scene, list);
    }

    private static void Press(UiScene scene, Key key, int times = 1)
    {
        // A frame per press makes each one a separate move; keys queued together would arrive in a
        // single frame.
        for (int i = 0; i < times; i++)
        {
            scene.Input.Press(key);
            scene.Frame();
        }
    }

    [Fact]
    public void Moving_down_past_the_view_scrolls_the_focused_row_fully_into_it()
    {
        var (scene, list) = Build();
        Assert.Equal("Row0", scene.Ui.Focus.Focused?.GameObject.Name);

        Press(scene, Key.Down, 4);
        Assert.Equal("Row4", scene.Ui.Focus.Focused?.GameObject.Name);
        // Row 4 spans 440..540 of the content; the 300-pixel view must end at its bottom.
        Assert.Equal(240f, list.ScrollOffset, 3);

        Press(scene, Key.Up, 4);
        Assert.Equal("Row0", scene.Ui.Focus.Focused?.GameObject.Name);
        Assert.Equal(0f, list.ScrollOffset, 3);
    }

    [Fact]
    public void Up_from_the_first_row_wraps_to_the_last_and_scrolls_to_the_end()
    {
        var (scene, list) = Build();
        Press(scene, Key.Up);
        Assert.Equal("Row9", scene.Ui.Focus.Focused?.GameObject.Name);
        // Row 9 starts at 9 × 110 = 990 in the content, far below the 300-pixel view, so the wrap
        // has to scroll all the way down.
        Assert.Equal(list.MaxScrollOffset, list.ScrollOffset, 3);
    }

    [Fact]
    public void A_row_the_wheel_scrolls_out_of_view_keeps_the_focus_but_shows_no_ring()
    {
        var (scene, list) = Build();
        // The wheel needs the pointer over the list, which spans y 100 to 400.
        scene.Input.MoveTo(270, 250).Wheel(-10);
        scene.Frame();
        // Row 0 covers 0 to 100 of the content, so an offset above 200 puts it wholly out of view.
        Assert.True(list.ScrollOffset > 200f);
        Assert.Equal("Row0", scene.Ui.Focus.Focused?.GameObject.Name);
        Assert.DoesNotContain(scene.Draw(), c => c.Kind == UiDrawKind.FocusRing);

        Press(scene, Key.Down);
        Assert.Equal("Row1", scene.Ui.Focus.Focused?.GameObject.Name);
        // Moving on to Row 1 scrolls it back into view, so the ring is drawn again.
        Assert.Contains(scene.Draw(), c => c.Kind == UiDrawKind.FocusRing);
    }
}
