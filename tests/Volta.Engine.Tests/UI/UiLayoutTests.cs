/*
 * Checks how UiRect turns anchors, pivot, position, size and the transform's scale and turn into a
 * rectangle on the 540 × 960 canvas, with y growing downwards. Each test builds a small tree in a
 * UiScene and reads Rect, and the turn test also compares the draw command and the hit area with
 * it. For a fixed rect the top-left corner is parent size * anchor + position - size * pivot. The
 * other cases build on that rule.
 */
using System.Numerics;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// Compares to three decimals, because scaling and turning leave small rounding errors in the
    /// floats.
    /// </summary>
    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// Third row: x is 540 * 1 - 10 - 100 * 1 = 430 and y is 960 * 1 - 20 - 50 * 1 = 890. The last
    /// row sets anchor and pivot apart: 540 - 100 - 0 = 440, so the rect hangs from its left edge
    /// although it is anchored on the right.
    /// </summary>
    [Theory]
    // anchor x, y | pivot x, y | position x, y | expected rect on the 540 × 960 canvas
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 10f, 20f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 220f, 455f)]
    [InlineData(1f, 1f, 1f, 1f, -10f, -20f, 430f, 890f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 30f, 220f, 30f)]
    [InlineData(1f, 0f, 0f, 0f, -100f, 5f, 440f, 5f)]
    public void A_fixed_rect_puts_its_pivot_at_the_anchor_point_plus_the_position(
        float ax, float ay, float px, float py, float x, float y, float ex, float ey)
    {
        var scene = new UiScene();
        var rect = scene.Host.CreateObject("Box", scene.Root.Transform).AddComponent<UiRect>();
        rect.Place(new Vector2(ax, ay), new Vector2(x, y), new Vector2(100, 50), new Vector2(px, py));

        AssertRect(new ScreenRect(ex, ey, 100, 50), rect.Rect);
    }

    [Fact]
    public void Stretch_insets_each_edge_from_the_parent()
    {
        var scene = new UiScene();
        // The insets run left, top, right, bottom: the width is 540 - 10 - 30 = 500 and the height
        // 960 - 20 - 40 = 900.
        var rect = scene.Host.CreateObject("Fill", scene.Root.Transform).AddComponent<UiRect>().Stretch(10, 20, 30, 40);

        AssertRect(new ScreenRect(10, 20, 500, 900), rect.Rect);
    }

    [Fact]
    public void Stretching_one_axis_keeps_the_fixed_size_on_the_other()
    {
        var scene = new UiScene();
        var rect = scene.Host.CreateObject("Bar", scene.Root.Transform).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        // X is stretched, so -20 is taken off the parent's width: 540 - 20 = 520, centred by the
        // pivot at x 10. Y has a single anchor, so 60 is the height itself.
        rect.Size = new Vector2(-20, 60);
        rect.AnchoredPosition = new Vector2(0, 100);

        AssertRect(new ScreenRect(10, 100, 520, 60), rect.Rect);
    }

    [Fact]
    public void Children_are_placed_in_their_parent_rect_and_objects_without_a_rect_cover_their_parent()
    {
        var scene = new UiScene();
        var parent = scene.Box("Parent", 100, 100, 200, 100);
        // Has no UiRect, so it passes its parent's rect on unchanged, both to its own image and to
        // the corner below it.
        var plain = scene.Host.CreateObject("Plain", parent.Transform);
        var corner = scene.Host.CreateObject("Corner", plain.Transform).AddComponent<UiRect>();
        // Without a pivot argument the pivot equals the anchor, here the bottom-right corner: x =
        // 300 - 5 - 20 = 275 and y = 200 - 5 - 10 = 185.
        corner.Place(Vector2.One, new Vector2(-5, -5), new Vector2(20, 10));
        var image = plain.AddComponent<Image>();

        AssertRect(new ScreenRect(100, 100, 200, 100), image.Rect);
        AssertRect(new ScreenRect(275, 185, 20, 10), corner.Rect);
    }

    /// <summary>
    /// The pivot point stays where it is while the size halves. For the middle pivot that point is
    /// (200, 150), so the 100 by 50 result starts at (150, 125). For pivot (1, 1) it is (300, 200),
    /// which gives (200, 150).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 150f, 125f)]
    [InlineData(0f, 0f, 100f, 100f)]
    [InlineData(1f, 1f, 200f, 150f)]
    public void Local_scale_shrinks_around_the_pivot(float px, float py, float ex, float ey)
    {
        var scene = new UiScene();
        var box = scene.Host.CreateObject("Box", scene.Root.Transform);
        var rect = box.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), new Vector2(px, py));
        // Placing by the pivot moves the rect; put its top-left back at (100, 100).
        rect.AnchoredPosition = new Vector2(100 + 200 * px, 100 + 100 * py);
        box.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);

        AssertRect(new ScreenRect(ex, ey, 100, 50), rect.Rect);
    }

    [Fact]
    public void A_parent_scale_carries_over_to_its_children()
    {
        var scene = new UiScene();
        var parent = scene.Host.CreateObject("Parent", scene.Root.Transform);
        // Pivot and anchor are both the middle, so scaling keeps the centre at (270, 480).
        parent.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = scene.Box("Child", 20, 10, 40, 20, parent).GetComponent<UiRect>()!;

        // Parent on screen: (220, 455) to (320, 505); the child's offset and size halve with it.
        AssertRect(new ScreenRect(230, 460, 20, 10), child.Rect);
    }

    [Fact]
    public void A_z_turn_turns_the_drawn_rect_around_its_centre_and_the_hit_area_with_it()
    {
        var scene = new UiScene();
        var image = scene.ImageBox("Needle", 0, 0, 0, 0);
        image.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(270, 480), new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        // Rect gives the upright box around the turned image, so width and height swap about the
        // centre (270, 480).
        AssertRect(new ScreenRect(220, 380, 100, 200), image.Rect);
        var command = Assert.Single(scene.Draw());
        // The command keeps the unturned position and size and carries the turn apart, so whatever
        // draws it must turn it around its centre.
        Assert.Equal(90f, command.Rotation, 2);
        Assert.Equal(new Vector2(200, 100), command.Size);
        Assert.Equal(new Vector2(170, 430), command.Position);
        // This point lies inside the turned shape, y 380 to 580, but outside the unturned one, y
        // 430 to 530. The next point is the reverse: inside the unturned x 170 to 370, outside the
        // turned 220 to 320.
        Assert.Same(image, scene.Ui.RaycastAt(new Vector2(270, 570)));
        Assert.Null(scene.Ui.RaycastAt(new Vector2(360, 480)));
    }

    [Fact]
    public void A_canvas_covers_the_reference_screen_whatever_its_own_rect()
    {
        var scene = new UiScene();
        // A UiRect on the canvas object itself must have no effect, or the whole tree below would
        // move and shrink with it.
        scene.Root.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(50, 50), new Vector2(10, 10));
        var image = scene.Root.AddComponent<Image>();

        AssertRect(Canvas.ReferenceRect, image.Rect);
    }

    [Fact]
    public void Text_width_falls_back_to_an_estimate_per_character()
    {
        // The estimate takes 0.55 of the font size for each character, so four characters at size
        // 20 come to 44.
        Assert.Equal(4 * 20 * 0.55f, UiTextMeasure.Width("abcd", 20), 3);
        Assert.Equal(0f, UiTextMeasure.Width("", 20));
    }
}
