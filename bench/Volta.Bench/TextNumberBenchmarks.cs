using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.UI;

namespace Volta.Bench;

/// <summary>Setting a text to a new number each call (a counting display) without anything reading it.</summary>
[MemoryDiagnoser]
public class TextNumberBenchmarks
{
    private Text _text = null!;
    private int _next = 11;

    [GlobalSetup]
    public void Setup()
    {
        var host = new GameHost();
        var canvas = host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        _text = canvas.AddComponent<Text>();
        _text.SetNumber(10, " m");
        for (int i = 0; i < 100; i++) SetChangingNumber();
    }

    [Benchmark]
    public void SetChangingNumber()
    {
        _text.SetNumber(_next, " m");
        _next = _next == 99 ? 11 : _next + 1;
    }
}
