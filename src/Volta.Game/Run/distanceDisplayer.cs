using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>The run's distance in metres, counted every 0.05 s with the length of the frame it runs in.</summary>
public sealed class distanceDisplayer : Behaviour
{
    public static float distance;

    public static void ResetClassWide() => distance = 0f;

    public Text? myText;
    /// <summary>Metres per second of live run.</summary>
    public float incrementSpeed = 5f;

    private int _shown = int.MinValue;

    protected override void Awake()
    {
        distance = 0f;
        myText ??= GetComponent<Text>();
    }

    protected override void Start()
    {
        myText ??= GetComponent<Text>();
        InvokeRepeating(nameof(CountDistance), 0f, 0.05f);
    }

    private void CountDistance()
    {
        if (player.health <= 0)
        {
            PanelSlide.Move(Transform.Parent, ScoreDisplay.SlideSpeed * DeltaTime);
            return;
        }
        distance += incrementSpeed * DeltaTime * player.health;
        int rounded = RunNumbers.RoundToInt(distance);
        if (rounded != _shown && myText is not null)
        {
            _shown = rounded;
            myText.SetNumber(rounded, " m");
        }
    }
}
