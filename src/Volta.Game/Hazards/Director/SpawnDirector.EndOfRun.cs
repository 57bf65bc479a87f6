using Volta.Game.Shared;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Director;

// The tidy-up once the run has ended.
public partial class SpawnDirector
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
        if (!IsInvoking(nameof(HideUiCam))) Invoke(nameof(HideUiCam), TidyUpDelay);
        return true;
    }

    /// <summary>Puts the run's interface away and removes the director with everything it spawned.</summary>
    public void HideUiCam()
    {
        if (UiCam is not null) UiCam.Depth = UiCamEndDepth;
        // The interface draws over every camera, so pushing its camera back alone would leave it up and pressable.
        RunCanvas?.SetActive(false);
        Host.Destroy(GameObject);
    }
}
