using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// The hub: one frame with the hero turning on its stand and the interface laid out, and one hero-screen refresh with
/// its eight bars (what each browse, buy or upgrade costs).
/// </summary>
[MemoryDiagnoser]
public class HubFrameBenchmarks
{
    private GameHost _host = null!;
    private Volta.Game.Progress.Hub.ChooseCharacterControl _screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ProgressKeys.CurrentLevelCharacter(0), 37);
        _host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Seed = 7, Mute = true });
        _host.Session().HubOpeningPanel = Volta.Game.Progress.Hub.MainMenuPanel.ChooseCharacter;
        _host.Scenes.LoadNow(SceneNames.ChooseCharacter);
        _host.StepFrames(120, 1.0 / 60.0);
        _screen = _host.Session().Hub!.HeroScreen!;
    }

    [Benchmark]
    public void HubFrame() => _host.Step(1.0 / 60.0);

    [Benchmark]
    public void HeroScreenRefresh() => _screen.LoadInfoHero();
}
