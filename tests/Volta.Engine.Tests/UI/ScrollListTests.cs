/*
 * Checks a ScrollList by the screen rectangles, draw commands and clicks it produces. Build makes
 * a canvas with one list and a row template, Fill creates or reuses rows and calls Bind for each,
 * and the tests then read rows back through GetRow. Input tests queue pointer events on the
 * scene's scripted input, and these take effect only when scene.Frame() steps the host. The
 * expected numbers all come from the sizes in Build, so changing one there shifts the results
 * across the class.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class ScrollListTests
{
    // A 540 × 300 list at y = 100 with 100-pixel rows and 10 pixels between them.
    private static (UiScene Scene, ScrollList List, GameObject Template) Build()
    {
        var scene = new UiScene();
        var list = scene.ImageBox("Missions", 0, 100, 540, 300).GameObject.AddComponent<ScrollList>();
        var template = scene.Host.CreateTemplate("Row");
        var rect = template.AddComponent<UiRect>();
        // The anchors span the parent's width, so Size.X is added to that width: 540 - 40 = 500,
        // which leaves 20 pixels on each side. The height is fixed, since both anchors share the
        // same Y.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Size = new Vector2(-40, 100);
        template.AddComponent<Image>();
        template.AddComponent<Button>();
        // Bind writes into this label, so the template must have a Text somewhere below it before
        // the first Fill.
        scene.Host.CreateObject("Label", template.Transform).AddComponent<Text>();
        list.RowTemplate = template;
        list.Spacing = 10;
        return (scene, list, template);
    }

    /// <summary>
    /// Fill passes the row and its index. The row may be a reused one that still holds older text,
    /// so the value is overwritten whole.
    /// </summary>
    private static void Bind(GameObject row, int index) => row.GetComponentInChildren<Text>()!.Value = "Row " + index;

    [Fact]
    public void Fill_stacks_rows_from_the_top_and_binds_each_with_its_index()
    {
        var (_, list, _) = Build();

        list.Fill(5, Bind);

        Assert.Equal(5, list.RowCount);
        // Spacing lies only between rows, so five rows have four gaps: 500 + 40 = 540.
        Assert.Equal(5 * 100 + 4 * 10, list.ContentHeight);
        for (int i = 0; i < 5; i++)
        {
            var row = list.GetRow(i);
            Assert.Equal("Row " + i, row.GetComponentInChildren<Text>()!.Value);
            Assert.Equal(new ScreenRect(20, 100 + i * 110, 500, 100), row.GetComponent<UiRect>()!.Rect);
        }
    }

    [Fact]
    public void A_second_fill_reuses_rows_and_hides_the_rest()
    {
        var (scene, list, _) = Build();
        list.Fill(4, Bind);
        var first = list.GetRow(0);
        var last = list.GetRow(3);

        list.Fill(2, Bind);

        Assert.Same(first, list.GetRow(0));
        Assert.False(last.ActiveSelf);
        // The two spare rows stay as inactive children for a later fill. GetRow counts only the
        // filled rows, so index 2 throws although its object still exists.
        Assert.Equal(4, list.Content!.Transform.ChildCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetRow(2));
        // Two rows take 2 * 100 + 10 = 210 pixels, less than the 300 of the list, so the range
        // stops at zero and does not go negative.
        Assert.Equal(0f, list.MaxScrollOffset);
    }

    [Fact]
    public void Rows_outside_the_list_are_neither_drawn_nor_hit_and_rows_on_its_edge_are_clipped()
    {
        var (scene, list, _) = Build();
        list.Fill(5, Bind);
        var shown = new List<(string Name, string? Text)>();

        scene.Ui.CollectShown(shown);
        var commands = scene.Draw();

        // Rows 0..2 reach into the 100..400 band; rows 3 and 4 lie below it.
        Assert.Equal(new[] { "Row 0", "Row 1", "Row 2" }, shown.Where(s => s.Text is not null).Select(s => s.Text));
        // This point is inside row 3, which spans y 430 to 530, but below the list's bottom edge
        // at 400. Hits must be cut to the list just as drawing is.
        Assert.Null(scene.Ui.RaycastAt(new Vector2(270, 450)));
        // Row 2 spans y 320 to 420 and crosses the bottom edge at 400. The null Text picks the
        // row's image and not its label.
        var rowTwo = commands.Single(c => c.Position == new Vector2(20, 320) && c.Text is null);
        Assert.True(rowTwo.HasClip);
        Assert.Equal((new Vector2(0, 100), new Vector2(540, 300)), (rowTwo.ClipPosition, rowTwo.ClipSize));
        // Row 0 lies wholly inside the list, so its command carries no clip.
        Assert.False(commands.Single(c => c.Position == new Vector2(20, 100) && c.Text is null).HasClip);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_within_its_content()
    {
        var (scene, list, _) = Build();
        list.Fill(5, Bind);

        // The wheel acts on what lies under the pointer, so the pointer is moved over the list
        // first. It stays there for the later wheel steps.
        scene.Input.MoveTo(270, 200).Wheel(-1);
        scene.Frame();
        Assert.Equal(60f, list.ScrollOffset);
        Assert.Equal(100f - 60f, list.GetRow(0).GetComponent<UiRect>()!.Rect.Y, 3);

        // One notch moves 60 pixels, so ten more would ask for 660 in all. The offset stops at
        // content minus list height, 540 - 300 = 240, and the upward turn below stops at 0.
        scene.Input.Wheel(-10);
        scene.Frame();
        Assert.Equal(540f - 300f, list.ScrollOffset);

        scene.Input.Wheel(+20);
        scene.Frame();
        Assert.Equal(0f, list.ScrollOffset);
    }

    [Fact]
    public void A_drag_starting_on_a_row_button_scrolls_and_does_not_click()
    {
        var (scene, list, _) = Build();
        list.Fill(5, Bind);
        int clicks = 0;
        list.GetRow(1).GetComponent<Button>()!.OnClick.AddListener(() => clicks++);

        // The press lands on row 1, which spans y 210 to 310, so button and list both have a claim
        // on it. Once the pointer has moved far enough, the list takes over and the button must
        // drop its pressed state without a click.
        scene.Input.Down(270, 250);
        scene.Frame();
        scene.Input.MoveTo(270, 200);
        scene.Frame();
        scene.Input.Up(270, 170);
        scene.Frame();

        Assert.Equal(0, clicks);
        Assert.False(list.GetRow(1).GetComponent<Button>()!.IsPressed);
        Assert.Equal(250f - 170f, list.ScrollOffset, 3); // the content follows the finger from the press on
    }

    [Fact]
    public void A_small_wobble_still_clicks_the_row()
    {
        var (scene, list, _) = Build();
        list.Fill(5, Bind);
        int clicks = 0;
        list.GetRow(1).GetComponent<Button>()!.OnClick.AddListener(() => clicks++);

        // The pointer moves only 2 by 4 pixels, which must count as a tap: the row clicks and the
        // offset stays exactly 0.
        scene.Drag(270, 250, 272, 254);

        Assert.Equal(1, clicks);
        Assert.Equal(0f, list.ScrollOffset);
    }

    [Fact]
    public void Filling_needs_a_template()
    {
        var (_, list, _) = Build();
        list.RowTemplate = null;

        Assert.Throws<InvalidOperationException>(() => list.Fill(1, Bind));
    }
}
