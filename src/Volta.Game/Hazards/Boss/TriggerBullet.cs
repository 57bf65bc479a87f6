using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Boss;

/// <summary>A bullet that makes a touched boss vanish half a second later; the bullet itself goes at once.</summary>
public sealed class TriggerBullet : Behaviour
{
    public const float BossRemovalDelay = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Boss) return;
        Destroy(other.GameObject, BossRemovalDelay);
        Destroy(GameObject);
    }
}
