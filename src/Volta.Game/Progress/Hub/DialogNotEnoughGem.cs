using Volta.Engine.Core;

namespace Volta.Game.Progress.Hub;

/// <summary>A plain "not enough gems" notice that only closes; the scene opens it, no rule of the game does.</summary>
public class DialogNotEnoughGem : Behaviour
{
    public GameObject? Dialog;

    public void PressCloseDialog() => Dialog?.SetActive(false);
}
