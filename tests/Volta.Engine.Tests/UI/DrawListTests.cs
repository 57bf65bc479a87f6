/*
 * Checks what the interface hands to drawing: which elements appear, in what order, and with what
 * values in their commands. Tests build a tree in a UiScene and read it either as full commands
 * through Draw or as names and texts through CollectShown, which Names reduces to names alone.
 * Order and visibility are mostly tested on names, while geometry, colour and fill are tested on
 * commands.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Keeps the order of CollectShown, so a comparison with the result checks order as well as
    /// presence.
    /// </summary>
    private static string[] Names(UiScene scene)
    {
        var shown = new List<(string Name, string? Text)>();
        scene.Ui.CollectShown(shown);
        return shown.Select(s => s.Name).ToArray();
    }

    /// <summary>
    /// The amount is limited to 0 to 1, so -2 becomes 0. A full image, or one with no method, is
    /// sent as amount 1 with None, whatever was set. An image at 0 still yields a command and keeps
    /// its method.
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillMethod.Radial360, 0.25f, FillMethod.Radial360)]
    [InlineData(0f, FillMethod.Vertical, 0f, FillMethod.Vertical)]
    [InlineData(1f, FillMethod.Horizontal, 1f, FillMethod.None)]
    [InlineData(0.5f, FillMethod.None, 1f, FillMethod.None)]
    [InlineData(-2f, FillMethod.Horizontal, 0f, FillMethod.Horizontal)]
    public void An_image_cut_below_full_carries_its_fill_into_the_draw_list(float fill, FillMethod method, float expectedFill, FillMethod expectedMethod)
    {
        var scene = new UiScene();
        var image = scene.ImageBox("Timer", 10, 10, 50, 50);
        image.FillMethod = method;
        image.FillAmount = fill;

        var command = Assert.Single(scene.Draw());

        Assert.Equal(expectedFill, command.FillAmount);
        Assert.Equal(expectedMethod, command.FillMethod);
    }

    [Fact]
    public void Each_kind_of_element_becomes_its_command()
    {
        var scene = new UiScene();
        var texture = new Texture2D(4, 2);
        var panel = scene.Box("Dialog", 20, 20, 500, 300).AddComponent<Panel>();
        panel.CornerRadius = 24;
        panel.BorderWidth = 3;
        panel.BorderColor = Color.White;
        var picture = scene.ImageBox("Coin", 0, 0, 100, 100, panel.GameObject);
        picture.Texture = texture;
        // The 4 × 2 texture is twice as wide as high, so in a 100 × 100 box it is drawn 100 × 50.
        // Centring leaves 25 above it, and the panel's corner at (20, 20) makes the position (20,
        // 45).
        picture.PreserveAspect = true;
        var label = scene.Box("Title", 0, 0, 500, 60, panel.GameObject).AddComponent<Text>();
        label.Value = "MORE COINS";
        label.FontSize = 40;
        label.Color = Color.Yellow;
        label.Align = TextAlign.Left;

        var commands = scene.Draw();

        Assert.Equal(3, commands.Count);
        Assert.Equal(UiDrawKind.Rect, commands[0].Kind);
        Assert.Equal((24f, 3f, Color.White), (commands[0].CornerRadius, commands[0].BorderWidth, commands[0].BorderColor));
        Assert.Equal(UiDrawKind.Image, commands[1].Kind);
        Assert.Same(texture, commands[1].Texture);
        Assert.Equal((new Vector2(20, 45), new Vector2(100, 50)), (commands[1].Position, commands[1].Size));
        Assert.Equal(UiDrawKind.Text, commands[2].Kind);
        Assert.Equal(("MORE COINS", 40f, Color.Yellow, TextAlign.Left), (commands[2].Text, commands[2].FontSize, commands[2].Color, commands[2].Align));
        // The text command carries the whole box, not the extent of the letters; alignment travels
        // separately.
        Assert.Equal((new Vector2(20, 20), new Vector2(500, 60)), (commands[2].Position, commands[2].Size));
    }

    [Fact]
    public void Shadow_and_outline_are_drawn_behind_the_letters()
    {
        var scene = new UiScene();
        var label = scene.Box("Score", 100, 100, 200, 50).AddComponent<Text>();
        label.Value = "120";
        label.ShadowColor = Color.Black;
        label.OutlineColor = Color.Blue;
        label.OutlineWidth = 2;

        var commands = scene.Draw();

        // One shadow, eight outline copies and the letters make ten. Later commands cover earlier
        // ones, so the letters must come last.
        Assert.Equal(10, commands.Count);
        Assert.Equal(Color.Black, commands[0].Color);
        // The label is at (100, 100), so the shadow's default offset is 2 across and 3 down.
        Assert.Equal(new Vector2(102, 103), commands[0].Position);
        Assert.All(commands.Skip(1).Take(8), c => Assert.Equal(Color.Blue, c.Color));
        // With an outline width of 2, the copy up and to the left lies at 100 - 2 on both axes.
        Assert.Contains(commands, c => c.Position == new Vector2(98, 98));
        Assert.Equal((Color.White, new Vector2(100, 100)), (commands[9].Color, commands[9].Position));
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_each_tree_depth_first()
    {
        var scene = new UiScene(sortOrder: 10);
        var top = scene.ImageBox("Top", 0, 0, 10, 10);
        var low = scene.AddCanvas("LowCanvas", sortOrder: -1);
        var parent = scene.ImageBox("Parent", 0, 0, 10, 10, low);
        scene.ImageBox("Child", 0, 0, 10, 10, parent.GameObject);
        scene.ImageBox("Grandchild", 0, 0, 10, 10, parent.GameObject.Transform.GetChild(0).GameObject);
        scene.ImageBox("Sibling", 0, 0, 10, 10, low);
        // Has the same sort order as the scene's first canvas, so the tie is settled by creation:
        // Top comes before Middle.
        var middle = scene.AddCanvas("MiddleCanvas", sortOrder: 10);
        scene.ImageBox("Middle", 0, 0, 10, 10, middle);

        Assert.Equal(new[] { "Parent", "Child", "Grandchild", "Sibling", "Top", "Middle" }, Names(scene));
        Assert.Equal(6, scene.Draw().Count);
    }

    [Fact]
    public void Inactive_parents_disabled_elements_and_disabled_canvases_hide_what_they_hold()
    {
        var scene = new UiScene();
        var panel = scene.ImageBox("Panel", 0, 0, 100, 100);
        scene.ImageBox("Inside", 0, 0, 10, 10, panel.GameObject);
        var off = scene.ImageBox("Off", 0, 0, 10, 10);
        // Only the component is disabled, so Off vanishes but its child Kept is still drawn.
        // Deactivating an object, as done to Panel below, hides its children too.
        off.Enabled = false;
        scene.ImageBox("Kept", 0, 0, 10, 10, off.GameObject);
        var other = scene.AddCanvas("Other", 0);
        scene.ImageBox("OnOther", 0, 0, 10, 10, other);

        panel.GameObject.SetActive(false);
        other.GetComponent<Canvas>()!.Enabled = false;

        Assert.Equal(new[] { "Kept" }, Names(scene));
        // Inside returns with its parent, while OnOther stays hidden because its canvas is still
        // disabled.
        panel.GameObject.SetActive(true);
        Assert.Equal(new[] { "Panel", "Inside", "Kept" }, Names(scene));
    }

    [Fact]
    public void Elements_outside_a_canvas_and_templates_are_not_drawn()
    {
        var scene = new UiScene();
        scene.Host.CreateObject("Loose").AddComponent<Image>();
        // Sits under the canvas root, so being a template is what keeps it out; Loose is left out
        // for having no canvas above it.
        scene.Host.CreateTemplate("Template", scene.Root.Transform).AddComponent<Image>();

        Assert.Empty(scene.Draw());
    }

    [Fact]
    public void A_button_tint_dims_its_whole_tree_when_not_interactable()
    {
        var scene = new UiScene();
        var button = scene.ButtonBox("Buy", 0, 0, 200, 80);
        var label = scene.Host.CreateObject("Label", button.Transform).AddComponent<Text>();
        label.Value = "BUY";
        button.Interactable = false;

        var commands = scene.Draw();

        // The label is a separate element with its own colour, yet its alpha is halved along with
        // the button's.
        Assert.All(commands, c => Assert.Equal(0.5f, c.Color.A, 3));
    }

    [Fact]
    public void CollectShown_lists_shown_elements_with_the_texts_of_texts()
    {
        var scene = new UiScene();
        scene.ImageBox("Icon", 0, 0, 10, 10);
        var coins = scene.Box("Coin_Txt", 0, 0, 100, 40).AddComponent<Text>();
        coins.SetNumber(1250);
        var hidden = scene.Box("Hidden_Txt", 0, 0, 100, 40).AddComponent<Text>();
        hidden.Value = "secret";
        hidden.GameObject.SetActive(false);

        // The leftover entry shows that CollectShown clears the list before filling it, so callers
        // can reuse one list.
        var shown = new List<(string Name, string? Text)> { ("stale", null) };
        scene.Ui.CollectShown(shown);

        Assert.Equal(new (string, string?)[] { ("Icon", null), ("Coin_Txt", "1250") }, shown);
    }
}
