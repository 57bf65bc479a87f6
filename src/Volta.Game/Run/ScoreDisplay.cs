using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>The run's score: grows with live time and the hero's score bonus, and stops when the run ends.</summary>
public sealed class ScoreDisplay : RunEndListener
{
    public Text? Label;
    /// <summary>Score per second of live run, before the bonus.</summary>
    public float IncrementSpeed = 10f;

    private int _shown = int.MinValue;
    private bool _ended;

    protected override void Awake()
    {
        base.Awake();
        CurrentRun.Score = 0f;
        Label ??= GetComponent<Text>();
    }

    protected override void OnRunEnded() => _ended = true;

    protected override void Start() => Label ??= GetComponent<Text>();

    protected override void Update()
    {
        if (_ended) return;
        var run = CurrentRun;
        float a = IncrementSpeed * DeltaTime * run.Health;
        run.Score += a + a * run.ScoreBonusPercent / 100f;
        int rounded = RunNumbers.RoundToInt(run.Score);
        if (rounded != _shown && Label is not null)
        {
            _shown = rounded;
            Label.SetNumber(rounded);
        }
    }
}
