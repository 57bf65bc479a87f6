using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Bench;

/// <summary>
/// One interface frame of a pause-like panel worked by the keyboard: a focus scope over five buttons, the arrows
/// pressed every frame (so the reachable buttons are found and a step chosen), and the draw list with the ring.
/// </summary>
[MemoryDiagnoser]
public class FocusFrameBenchmarks
{
    private GameHost _host = null!;
    private readonly List<UiDrawCommand> _commands = new();

    /// <summary>Taps the down arrow every frame.</summary>
    private sealed class DownArrow : IInputSource
    {
        public void Poll(InputState input)
        {
            input.FeedKey(Key.Down, true);
            input.FeedKey(Key.Down, false);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Input.Source = new DownArrow();
        var canvas = _host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var dim = Box(canvas, "Dim", 0, 0, 540, 960);
        dim.AddComponent<Panel>();
        var menu = Box(dim, "Menu", 50, 180, 440, 600);
        menu.AddComponent<Panel>().RaycastTarget = false;
        var scope = menu.AddComponent<FocusScope>();
        Button(menu, "Music", 60, 40, 136, 136);
        Button(menu, "Sound", 244, 40, 136, 136);
        scope.Main = Button(menu, "Resume", 50, 300, 340, 96);
        Button(menu, "Retry", 40, 440, 176, 80);
        Button(menu, "Home", 224, 440, 176, 80);

        _host.Step(1.0 / 60.0);
        for (int i = 0; i < 50; i++) FocusFrame();
    }

    private Button Button(GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = Box(parent, name, x, y, w, h);
        obj.AddComponent<Panel>();
        Box(obj, name + "Label", 0, 0, w, h).AddComponent<Text>().Value = name.ToUpperInvariant();
        return obj.AddComponent<Button>();
    }

    private GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = _host.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    [Benchmark]
    public void FocusFrame()
    {
        _host.Input.BeginFrame();
        _host.Ui.OnBeforeUpdate();
        _host.Ui.BuildDrawList(_commands);
    }
}
