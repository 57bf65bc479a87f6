using Volta.Game.Shared;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

// The tidy-up once the run has ended.
public partial class GameController
{
    public const float TidyUpDelay = 0.5f;
    public const float UiCamEndDepth = -100f;

    /// <summary>
    /// True once the run is over; the first call then books the tidy-up. Calls made before it happens book nothing
    /// more, so the director goes <see cref="TidyUpDelay"/> after the first routine that found the run ended.
    /// </summary>
    private bool EndsRun()
    {
        if (Host.Run().Health > 0) return false;
        if (!IsInvoking(nameof(hideUiCam))) Invoke(nameof(hideUiCam), TidyUpDelay);
        return true;
    }

    /// <summary>Pushes the interface camera back and removes the director with everything it spawned.</summary>
    public void hideUiCam()
    {
        if (UiCam is not null) UiCam.Depth = UiCamEndDepth;
        Host.Destroy(GameObject);
    }
}
