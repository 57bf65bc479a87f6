using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Device;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// The hub with the lucky wheel open while a refill is pending: every frame reads the claim stamp and ages it, and the
/// timer text counts down. Also one frame of a spin, with the wheel and its twelve labels turning.
/// </summary>
[MemoryDiagnoser]
public class WheelFrameBenchmarks
{
    private static readonly DateTime Now = new(2024, 3, 5, 21, 7, 45);
    private GameHost _pending = null!;
    private GameHost _spinning = null!;
    private Volta.Game.Progress.Wheel.FortuneWheelManager _wheel = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(ProgressKeys.NumberTurnSpin, 0);
        prefs.SetInt(ProgressKeys.HasUsedBothWheelSpins, 1);
        // A claim far in the future (a clock set back) keeps the refill pending for as long as the benchmark runs.
        prefs.SetString(ProgressKeys.TimeLucky, TimeStamp.Format(Now.AddYears(1)));
        _pending = OpenWheel(prefs);

        var spinPrefs = new MemoryPreferences();
        spinPrefs.SetInt(ProgressKeys.NumberTurnSpin, int.MaxValue);
        _spinning = OpenWheel(spinPrefs);
        _wheel = _spinning.FindObjectOfType<Volta.Game.Progress.Wheel.FortuneWheelManager>()!;
    }

    [Benchmark]
    public void PendingRefillFrame() => _pending.Step(1.0 / 60.0);

    [Benchmark]
    public void SpinFrame()
    {
        if (!_wheel.IsSpinning)
        {
            _wheel.PrizePopup?.SetActive(false);
            _wheel.TurnWheel();
        }
        _spinning.Step(1.0 / 60.0);
    }

    private static GameHost OpenWheel(IPreferences prefs)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = prefs, Seed = 7, Mute = true, DeviceClock = new ManualDeviceClock(Now) });
        host.Scenes.LoadNow(SceneNames.ChooseCharacter);
        host.StepFrames(2, 1.0 / 60.0);
        host.Session().Hub!.PressSpinPanel();
        host.StepFrames(120, 1.0 / 60.0);
        return host;
    }
}
