using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Enemies;

/// <summary>
/// What the bee, the fly and the bird share: they rest <see cref="TimeMaxFly"/> before moving a fixed step per frame,
/// their box is solid for the first second and only reports contacts after, and they go once the hero is gone.
/// </summary>
public abstract class WallFlyerEnemy : Behaviour
{
    /// <summary>Step, units per frame (not scaled by the frame time).</summary>
    public float SpeedEnemy;
    public float TimeMaxFly = 2f;
    /// <summary>Seconds since creation (the fly restarts it on each arrival).</summary>
    public float TimeFly;
    public GameObject? Player;

    protected WallFlyerEnemy(float speed) => SpeedEnemy = speed;

    /// <summary>Finds the hero and starts the solid-to-trigger switch.</summary>
    protected void BeginFlight()
    {
        Player = Host.FindWithTag(Tags.Player);
        StartRoutine(WaitFly(), nameof(WaitFly));
    }

    /// <summary>Counts the frame's time; false once the hero is gone, and then the enemy goes too.</summary>
    protected bool KeepFlying()
    {
        TimeFly += DeltaTime;
        if (Player.Exists()) return true;
        Destroy(GameObject);
        return false;
    }

    protected bool Rested => TimeFly >= TimeMaxFly;

    /// <summary>Solid for the first second, then contacts are only reported.</summary>
    private IEnumerator<Wait?> WaitFly()
    {
        yield return Wait.Seconds(1f);
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = true;
    }
}
