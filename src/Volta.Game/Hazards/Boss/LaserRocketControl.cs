using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Game.Hazards.Boss;

/// <summary>The rocket that ends a laser strike: one push straight up at creation; gone 6 s later.</summary>
public sealed class LaserRocketControl : Behaviour
{
    public const float PushForce = 400f;
    public const float Lifetime = 6f;

    protected override void Start()
    {
        GetComponent<Rigidbody>()?.AddForce(Vector3.UnitY * PushForce);
        Destroy(GameObject, Lifetime);
    }
}
