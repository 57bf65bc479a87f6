using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Bench;

/// <summary>
/// One interface frame while a finger rests on a scroll list of button rows: input, pointer handling, the draw list
/// and the list of shown elements, over an outlined number and a scaled, turned panel.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private GameHost _host = null!;
    private Text _label = null!;
    private readonly List<UiDrawCommand> _commands = new();
    private readonly List<(string Name, string? Text)> _shown = new();

    /// <summary>Holds the primary pointer down at one point.</summary>
    private sealed class HeldPointer(Vector2 at) : IInputSource
    {
        public void Poll(InputState input)
        {
            input.FeedPointerButton(0, true);
            input.FeedPointerPosition(at);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Input.Source = new HeldPointer(new Vector2(270, 150));
        var canvas = _host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var list = Box(canvas, "List", 0, 100, 540, 300);
        list.AddComponent<Image>();
        var scroll = list.AddComponent<ScrollList>();
        var row = _host.CreateTemplate("Row");
        row.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(540, 80));
        row.AddComponent<Image>();
        row.AddComponent<Button>();
        scroll.RowTemplate = row;
        scroll.Fill(10, static (_, _) => { });

        _label = Box(canvas, "Score", 0, 0, 200, 50).AddComponent<Text>();
        _label.OutlineColor = Color.Black;
        var panel = Box(canvas, "Panel", 0, 500, 300, 300).AddComponent<Panel>();
        panel.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 10);

        _host.Step(1.0 / 60.0);
        for (int i = 0; i < 50; i++) UiFrame();
    }

    private GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var obj = _host.CreateObject(name, parent.Transform);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    [Benchmark]
    public void UiFrame()
    {
        _label.SetNumber(1000); // the same number each frame, so it is only turned into text once
        _host.Input.BeginFrame();
        _host.Ui.OnBeforeUpdate();
        _host.Ui.BuildDrawList(_commands);
        _host.Ui.CollectShown(_shown);
    }
}
