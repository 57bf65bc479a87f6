using System.Numerics;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

// Laser strikes: a warning line down the shaft, then the laser rocket from its top.
public partial class GameController
{
    public const float LazerTopY = 32f;
    public const float LazerBottomY = -22f;
    public const float LazerZ = -5f;
    public const float LazerMaxX = 12f;

    public void createNewLazer()
    {
        if (EndsRun()) return;
        isShowLazer = true;
        float x = Host.Random.NextFloatInclusive(-LazerMaxX, LazerMaxX);
        currentPointLazer = new Vector3(x, LazerTopY, LazerZ);
        if (lazerLine is not null)
        {
            lazerLine.SetPosition(0, currentPointLazer);
            lazerLine.SetPosition(1, new Vector3(x, LazerBottomY, LazerZ));
        }
        if (lazerWarningAudio is not null && RunSettings.SoundOn(Host.Prefs)) lazerWarningAudio.Play();
    }

    /// <summary>After the warning time the line goes and the laser rocket is fired; the rocket is not the director's child.</summary>
    private void StepLazer(float dt)
    {
        timerCreateLazer += dt;
        if (timerCreateLazer < timerMaxDelayCreateLazer) return;
        if (lazerLine is not null)
        {
            lazerLine.SetPosition(0, Vector3.Zero);
            lazerLine.SetPosition(1, Vector3.Zero);
        }
        if (LazerRocket is not null && !LazerRocket.IsRemoved)
            Host.Instantiate(LazerRocket, currentPointLazer, LazerRocket.Transform.LocalRotation);
        isShowLazer = false;
        timerCreateLazer = 0f;
    }
}
