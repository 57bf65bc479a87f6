using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>
/// What the bee, the fly and the bird share: they rest <see cref="timeMaxFly"/> before moving a fixed step per frame,
/// their box is solid for the first second and only reports contacts after, and they go once the hero is gone.
/// </summary>
public abstract class WallFlyerEnemy : Behaviour
{
    /// <summary>Step, units per frame (not scaled by the frame time).</summary>
    public float speedEnemy;
    public float timeMaxFly = 2f;
    /// <summary>Seconds since creation (the fly restarts it on each arrival).</summary>
    public float timeFly;
    public GameObject? player;

    protected WallFlyerEnemy(float speed) => speedEnemy = speed;

    /// <summary>Finds the hero and starts the solid-to-trigger switch.</summary>
    protected void BeginFlight()
    {
        player = Host.FindWithTag(Tags.Player);
        StartRoutine(waitFly(), nameof(waitFly));
    }

    /// <summary>Counts the frame's time; false once the hero is gone, and then the enemy goes too.</summary>
    protected bool KeepFlying()
    {
        timeFly += DeltaTime;
        if (player.Exists()) return true;
        Destroy(GameObject);
        return false;
    }

    protected bool Rested => timeFly >= timeMaxFly;

    /// <summary>Solid for the first second, then contacts are only reported.</summary>
    private IEnumerator<Wait?> waitFly()
    {
        yield return Wait.Seconds(1f);
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = true;
    }
}
