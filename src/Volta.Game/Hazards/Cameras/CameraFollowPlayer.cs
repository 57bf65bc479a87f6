using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards;

/// <summary>A camera that stays where it is and, on every physics step, aims at the world point <see cref="dist"/>.</summary>
public class CameraFollowPlayer : Behaviour
{
    public GameObject? CameraTarget;
    public Vector3 dist;

    protected override void FixedUpdate()
    {
        if (CameraTarget is null) return;
        Transform.LookAt(dist);
    }
}
