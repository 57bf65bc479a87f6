using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>One frame of a live normal run, well past the entrance, with the hero leaping now and then.</summary>
[MemoryDiagnoser]
public class GamePlayFrameBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 7, Mute = true });
        _host.Scenes.LoadNow(SceneNames.GamePlay);
        _host.StepFrames(600, 1.0 / 60.0);
    }

    [Benchmark]
    public void GamePlayFrame() => _host.Step(1.0 / 60.0);
}
