using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Enemies;

/// <summary>A thrower clinging to a wall: one star after 0.8 s, and past 1000 m a second one after 1.2 s.</summary>
public sealed class StarThrowerEnemy : Behaviour
{
    /// <summary>Template of the thrown star.</summary>
    public GameObject? Shuriken;

    protected override void Start()
    {
        Invoke(nameof(ThrowStar), 0.8f);
        if (Host.Run().Distance > 1000f) Invoke(nameof(ThrowStar), 1.2f);
    }

    /// <summary>One star at the thrower's position, unturned.</summary>
    public void ThrowStar()
    {
        if (Shuriken is null || Shuriken.IsRemoved) return;
        Host.Instantiate(Shuriken, Transform.Position, Quaternion.Identity);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
