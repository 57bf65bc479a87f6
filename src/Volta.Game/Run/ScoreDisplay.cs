using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>The run's score: grows with live time and the hero's score bonus; its panel slides away when the run ends.</summary>
public sealed class ScoreDisplay : Behaviour
{
    public static float score;

    /// <summary>How fast the run's panels slide away once the run is over, per second.</summary>
    public const float SlideSpeed = 40f;

    public static void ResetClassWide() => score = 0f;

    public Text? myText;
    /// <summary>Score per second of live run, before the bonus.</summary>
    public float incrementSpeed = 10f;

    private int _shown = int.MinValue;

    protected override void Awake()
    {
        score = 0f;
        myText ??= GetComponent<Text>();
    }

    protected override void Start() => myText ??= GetComponent<Text>();

    protected override void Update()
    {
        if (player.health <= 0)
        {
            PanelSlide.Move(Transform.Parent, SlideSpeed * DeltaTime);
            return;
        }
        float a = incrementSpeed * DeltaTime * player.health;
        score += a + a * player.Percen_ScoreUpgradeGift / 100f;
        int rounded = RunNumbers.RoundToInt(score);
        if (rounded != _shown && myText is not null)
        {
            _shown = rounded;
            myText.SetNumber(rounded);
        }
    }
}
