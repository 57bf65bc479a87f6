/*
 * Runs immediate-mode layouts in a real host, with the scene itself as the host's input source.
 * Frame queues an optional feed and steps the host by a sixtieth of a second; the step calls Poll,
 * which applies the feed, and the drawer hands the gui to Layout. Tap, Type and Key are single
 * frames built on Frame.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.UI.Immediate;

namespace Volta.Engine.Tests.UI.Immediate;

/// <summary>A host with one object whose immediate-mode layout is the test's <see cref="Layout"/>, and input fed per frame.</summary>
internal sealed class GuiScene : IInputSource
{
    private readonly List<Action<InputState>> _next = new();

    public GuiScene()
    {
        Host = new GameHost(new HostOptions { InputSource = this });
        Drawer = Host.CreateObject("Gui").AddComponent<LayoutDrawer>();
        // Set only after the component exists, which is why OnGui accepts a null Scene.
        Drawer.Scene = this;
    }

    public GameHost Host { get; }
    public LayoutDrawer Drawer { get; }
    public Vector2 Pointer { get; set; } = new(-50, -50);
    public Action<ImmediateGui> Layout { get; set; } = _ => { };

    public void Poll(InputState input)
    {
        // The resting position goes in first so that a queued feed can override it. Clearing the
        // list afterwards makes each feed apply to one frame only.
        input.FeedPointerPosition(Pointer);
        foreach (var feed in _next) feed(input);
        _next.Clear();
    }

    /// <summary>Feeds <paramref name="feed"/> at the next frame and runs it.</summary>
    public void Frame(Action<InputState>? feed = null)
    {
        if (feed is not null) _next.Add(feed);
        Host.Step(1.0 / 60.0);
    }

    public void Tap(Vector2 at) => Frame(input =>
    {
        // Kept in Pointer as well, so later frames leave the pointer at the tapped place. Press
        // and release fall in the same frame.
        Pointer = at;
        input.FeedPointerPosition(at);
        input.FeedPointerButton(0, true);
        input.FeedPointerButton(0, false);
    });

    public void Type(string text) => Frame(input => { foreach (char c in text) input.FeedCharacter(c); });

    public void Key(Key key) => Frame(input => { input.FeedKey(key, true); input.FeedKey(key, false); });

    internal sealed class LayoutDrawer : Behaviour, IGuiDrawer
    {
        public GuiScene? Scene;
        public void OnGui(ImmediateGui gui) => Scene?.Layout(gui);
    }
}
