using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>
/// The run's distance in metres, counted every 0.05 s. Each count adds the game time gone since the one before, so
/// the climb is as long at 30 frames a second as at 144.
/// </summary>
public sealed class DistanceCounter : RunEndListener
{
    public Text? Label;
    /// <summary>Metres per second of live run.</summary>
    public float IncrementSpeed = 5f;

    private int _shown = int.MinValue;
    private double _lastCountTime;
    private bool _ended;

    protected override void Awake()
    {
        base.Awake();
        CurrentRun.Distance = 0f;
        Label ??= GetComponent<Text>();
    }

    protected override void OnRunEnded() => _ended = true;

    protected override void Start()
    {
        Label ??= GetComponent<Text>();
        _lastCountTime = Clock.Time;
        InvokeRepeating(nameof(CountDistance), 0f, 0.05f);
    }

    private void CountDistance()
    {
        double now = Clock.Time;
        float elapsed = (float)(now - _lastCountTime);
        _lastCountTime = now;
        if (_ended) return;
        var run = CurrentRun;
        run.Distance += IncrementSpeed * elapsed * run.Health;
        int rounded = RunNumbers.RoundToInt(run.Distance);
        if (rounded != _shown && Label is not null)
        {
            _shown = rounded;
            Label.SetNumber(rounded, " m");
        }
    }
}
