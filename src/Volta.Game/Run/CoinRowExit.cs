using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>Slides the coin rows away once the run is over.</summary>
public sealed class CoinRowExit : RunEndListener
{
    private bool _slidingAway;

    protected override void OnRunEnded() => _slidingAway = true;

    protected override void Update()
    {
        if (_slidingAway) PanelSlide.Move(Transform.Parent, ScoreDisplay.SlideSpeed * DeltaTime);
    }
}
