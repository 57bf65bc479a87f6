/*
 * Gives the UI tests a real GameHost driven by hand: scripted input goes in, frames are stepped
 * one by one, and draw commands come out. Queue input first and then call Frame, since the host
 * acts on it only during a step.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI;

/// <summary>A host with one canvas and helpers to place boxes by their top-left corner.</summary>
internal sealed class UiScene
{
    public readonly GameHost Host = new();
    public readonly ScriptedInput Input = new();
    public readonly GameObject Root;
    public readonly List<UiDrawCommand> Commands = new();

    public UiScene(int sortOrder = 0)
    {
        Host.Input.Source = Input;
        Root = AddCanvas("Canvas", sortOrder);
    }

    public UiSystem Ui => Host.Ui;

    public GameObject AddCanvas(string name, int sortOrder)
    {
        var obj = Host.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>
    /// Anchor zero makes x and y the offset of the box's top-left corner from that of its parent.
    /// Without a parent, the box goes on the root canvas.
    /// </summary>
    public GameObject Box(string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        var obj = Host.CreateObject(name, (parent ?? Root).Transform);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    public Image ImageBox(string name, float x, float y, float w, float h, GameObject? parent = null) =>
        Box(name, x, y, w, h, parent).AddComponent<Image>();

    public Button ButtonBox(string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        var obj = Box(name, x, y, w, h, parent);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    public void Frame() => Host.Step(1.0 / 60.0);

    /// <summary>Presses at one point in a frame and lets go at another in the next.</summary>
    public void Drag(float x0, float y0, float x1, float y1)
    {
        Input.Down(x0, y0);
        // The host needs a step of its own to see the press before the release arrives.
        Frame();
        Input.Up(x1, y1);
        Frame();
    }

    public void Tap(float x, float y) => Drag(x, y, x, y);

    /// <summary>
    /// Returns the shared Commands list, filled anew on each call, so a result kept from an earlier
    /// call changes with the next one.
    /// </summary>
    public List<UiDrawCommand> Draw()
    {
        Ui.BuildDrawList(Commands);
        return Commands;
    }
}
