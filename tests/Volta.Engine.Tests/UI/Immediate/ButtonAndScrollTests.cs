/*
 * Checks immediate-mode buttons, scroll views and draw order through a GuiScene. Each test
 * supplies a layout that is run again as frames are stepped, and collects what the controls return
 * in captured variables. Input is fed per frame, and the results are read from those variables or
 * from the draw commands left by the last frame.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI.Immediate;

public class ButtonAndScrollTests
{
    private static readonly ScreenRect Back = new(420, 920, 100, 40);

    [Fact]
    public void AButtonClicksOnceForATapOnIt()
    {
        var scene = new GuiScene();
        int clicks = 0;
        scene.Layout = gui => { if (gui.Button(Back, "BACK")) clicks++; };
        scene.Tap(Back.Center);
        // Two idle frames follow the tap, because a button that kept returning true would raise
        // the count on later layouts.
        scene.Frame();
        scene.Frame();
        Assert.Equal(1, clicks);
        scene.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressThatLeavesTheButtonBeforeLettingGoDoesNotClick()
    {
        var scene = new GuiScene();
        int clicks = 0;
        scene.Layout = gui => { if (gui.Button(Back, "BACK")) clicks++; };
        // Press and release are split over two frames so that the pointer can move away between
        // them. Pointer is set along with the fed position because Poll feeds it again at the
        // start of later frames.
        scene.Frame(input => { scene.Pointer = Back.Center; input.FeedPointerPosition(Back.Center); input.FeedPointerButton(0, true); });
        scene.Frame(input => { scene.Pointer = new Vector2(10, 10); input.FeedPointerPosition(scene.Pointer); input.FeedPointerButton(0, false); });
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheWheelScrollsWithinTheContentAndRowsOutsideTheViewAreCutAndCannotBeClicked()
    {
        var scene = new GuiScene();
        var view = new ScreenRect(98, 240, 360, 480);
        Vector2 scroll = Vector2.Zero;
        var clicked = new List<int>();
        scene.Layout = gui =>
        {
            // The view keeps no offset for the caller: the returned value must be passed in again
            // at the next layout, or the list would jump back. The content is 40 rows of 30
            // pixels, 1200 high.
            scroll = gui.BeginScrollView(view, scroll, new ScreenRect(0, 0, 0, 40 * 30));
            for (int i = 0; i < 40; i++)
                if (gui.Button(new ScreenRect(0, i * 30, 200, 30), "row " + i)) clicked.Add(i);
            gui.EndScrollView();
        };
        scene.Frame(input => { scene.Pointer = view.Center; input.FeedPointerPosition(view.Center); input.FeedScroll(-1000f); });
        // The wheel asks for more than the content has, so the offset stops at 1200 - 480 = 720. A
        // negative wheel amount scrolls down.
        Assert.Equal(40 * 30 - 480, scroll.Y);

        // Row 0 now lies above the view: a tap on where it would be, just above the view, hits nothing inside.
        scene.Tap(new Vector2(view.X + 50, view.Y - 5));
        // At offset 720 the tap was at content y 715, inside row 23 (690 to 720), which ends at
        // the view's top edge. Only the cut at the view keeps it from being clicked.
        Assert.Empty(clicked);
        scene.Tap(new Vector2(view.X + 50, view.Bottom - 15));
        // This tap is 465 pixels into the view, so at content y 720 + 465 = 1185, within row 39
        // (1170 to 1200).
        Assert.Equal(new[] { 39 }, clicked);

        var shown = scene.Host.Gui.Commands.Where(c => c.Kind == UiDrawKind.Text).ToList();
        Assert.All(shown, c => Assert.True(c.HasClip));
        // Rows wholly outside the view leave no text command at all, instead of one that is merely
        // clipped.
        Assert.DoesNotContain(shown, c => c.Text == "row 0");
        Assert.Contains(shown, c => c.Text == "row 39");
    }

    [Fact]
    public void ImmediateControlsDrawAfterTheRetainedInterfaceAndAreListedAsShown()
    {
        var scene = new GuiScene();
        var canvas = scene.Host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = scene.Host.CreateObject("Panel", canvas.Transform);
        panel.AddComponent<UiRect>().Stretch();
        // Gives the retained interface a full-screen panel, which the immediate box must come
        // after.
        panel.AddComponent<Panel>();
        scene.Layout = gui => gui.Box(new ScreenRect(98, 192, 360, 533), "HighScores");
        scene.Frame();

        var commands = new List<UiDrawCommand>();
        scene.Host.Ui.BuildDrawList(commands);
        Assert.Equal("HighScores", commands[^1].Text);
        var shown = new List<(string Name, string? Text)>();
        scene.Host.Ui.CollectShown(shown);
        // Immediate text is listed under one shared name, since it has no game object of its own
        // to be named by.
        Assert.Contains((UiSystem.ImmediateGuiName, "HighScores"), shown);
    }

    [Fact]
    public void AnInactiveDrawerLaysOutNothing()
    {
        var scene = new GuiScene();
        scene.Layout = gui => gui.Label(new ScreenRect(0, 0, 100, 30), "hello");
        scene.Frame();
        Assert.Contains("hello", scene.Host.Gui.ShownTexts);
        scene.Drawer.GameObject.SetActive(false);
        scene.Frame();
        // The commands of the earlier frame are dropped even though no layout runs to replace
        // them.
        Assert.Empty(scene.Host.Gui.Commands);
    }
}
