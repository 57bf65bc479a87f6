using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>The run's score: grows with live time and the hero's score bonus; its panel slides away when the run ends.</summary>
public sealed class ScoreDisplay : RunEndListener
{
    /// <summary>How fast the run's panels slide away once the run is over, per second.</summary>
    public const float SlideSpeed = 40f;

    public Text? Label;
    /// <summary>Score per second of live run, before the bonus.</summary>
    public float IncrementSpeed = 10f;

    private int _shown = int.MinValue;
    private bool _slidingAway;

    protected override void Awake()
    {
        base.Awake();
        CurrentRun.Score = 0f;
        Label ??= GetComponent<Text>();
    }

    protected override void OnRunEnded() => _slidingAway = true;

    protected override void Start() => Label ??= GetComponent<Text>();

    protected override void Update()
    {
        if (_slidingAway)
        {
            PanelSlide.Move(Transform.Parent, SlideSpeed * DeltaTime);
            return;
        }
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
