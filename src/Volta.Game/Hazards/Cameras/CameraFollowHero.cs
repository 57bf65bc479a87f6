using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards.Cameras;

/// <summary>A camera that stays where it is and, on every physics step, aims at the world point <see cref="AimPoint"/>.</summary>
public class CameraFollowHero : Behaviour
{
    public GameObject? CameraTarget;
    public Vector3 AimPoint;

    protected override void FixedUpdate()
    {
        if (CameraTarget is null) return;
        Transform.LookAt(AimPoint);
    }
}
