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

    public const float SolidSeconds = 1f;
    /// <summary>The name of the routine that makes the box a trigger.</summary>
    public const string WaitFlyName = "WaitFly";

    protected WallFlyerEnemy(float speed) => SpeedEnemy = speed;

    /// <summary>Finds the hero and starts the solid-to-trigger switch.</summary>
    protected void BeginFlight()
    {
        Player = Host.FindWithTag(Tags.Player);
        // A wait and a call rather than an iterator: one starts with every enemy, so it should cost nothing.
        StartRoutine(this, Wait.Seconds(SolidSeconds), static enemy => enemy.BecomeTrigger(), WaitFlyName);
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
    private void BecomeTrigger()
    {
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = true;
    }
}
