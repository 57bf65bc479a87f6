using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// One frame of a PVP match a minute in: the normal run's load plus the rival's scan and contacts and the enemies'
/// reach into its lane. Both heroes have hearts enough that the match never ends while the benchmark runs.
/// </summary>
[MemoryDiagnoser]
public class PvpFrameBenchmark
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 7, Mute = true });
        _host.Scenes.LoadNow(SceneNames.Pvp);
        _host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!.NumberHeartPlayer = int.MaxValue / 2;
        _host.FindWithTag(Tags.AI)!.GetComponent<Hero>()!.NumberHeartPlayer = int.MaxValue / 2;
        _host.StepFrames(3600, 1.0 / 60.0);
    }

    [Benchmark]
    public void PvpFrame() => _host.Step(1.0 / 60.0);
}
