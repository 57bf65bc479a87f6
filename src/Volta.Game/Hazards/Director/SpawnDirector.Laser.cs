using System.Numerics;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Director;

// Laser strikes: a warning line down the shaft, then the laser rocket from its top.
public partial class SpawnDirector
{
    public const float LaserTopY = 32f;
    public const float LaserBottomY = -22f;
    public const float LaserZ = -5f;
    public const float LaserMaxX = 12f;

    public void CreateNewLaser()
    {
        if (EndsRun()) return;
        IsShowLaser = true;
        float x = Host.Random.NextFloatInclusive(-LaserMaxX, LaserMaxX);
        CurrentLaserPoint = new Vector3(x, LaserTopY, LaserZ);
        if (LaserLine is not null)
        {
            LaserLine.SetPosition(0, CurrentLaserPoint);
            LaserLine.SetPosition(1, new Vector3(x, LaserBottomY, LaserZ));
        }
        if (LaserWarningAudio is not null && RunSettings.SoundOn(Host.Prefs)) LaserWarningAudio.Play();
    }

    /// <summary>After the warning time the line goes and the laser rocket is fired; the rocket is not the director's child.</summary>
    private void StepLaser(float dt)
    {
        TimerCreateLaser += dt;
        if (TimerCreateLaser < TimerMaxDelayCreateLaser) return;
        if (LaserLine is not null)
        {
            LaserLine.SetPosition(0, Vector3.Zero);
            LaserLine.SetPosition(1, Vector3.Zero);
        }
        if (LaserRocket is not null && !LaserRocket.IsRemoved)
            Host.Instantiate(LaserRocket, CurrentLaserPoint, LaserRocket.Transform.LocalRotation);
        IsShowLaser = false;
        TimerCreateLaser = 0f;
    }
}
