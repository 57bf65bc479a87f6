using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Game.Run;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// One frame of a live normal run, a minute in: enemies, coins and items coming down, contacts, the pet, the boss
/// timer. The hero has hearts enough that the run never ends however many frames the benchmark takes; each heart it
/// loses clears the chasers, as in play.
/// </summary>
[MemoryDiagnoser]
public class GamePlayFrameBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 7, Mute = true });
        _host.Scenes.LoadNow(SceneNames.GamePlay);
        _host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!.NumberHeartPlayer = int.MaxValue / 2;
        _host.StepFrames(3600, 1.0 / 60.0);
    }

    [Benchmark]
    public void GamePlayFrame() => _host.Step(1.0 / 60.0);
}
