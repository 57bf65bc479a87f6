using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards.Cameras;

/// <summary>
/// A camera that either follows its target at a fixed distance along its own line of sight, or glides to a point
/// above and behind the target and looks at another object. It moves after every other update of the frame.
/// </summary>
public class CameraController : Behaviour
{
    public GameObject? Target;
    public GameObject? LookTarget;
    public bool MoveBehindTarget;
    /// <summary>Glide point: y above the target, z behind it.</summary>
    public Vector3 Offset = new(0f, 3f, 6f);
    public float CamSmoothDampTime = 0.1f;
    public float DistFromTarget = 10f;
    /// <summary>
    /// Asks to lock and hide the pointer. The desktop build has no pointer lock, and the run needs the pointer for
    /// its buttons, so this is kept as a setting only.
    /// </summary>
    public bool LockCursor;

    private Vector3 _smoothVelocity;

    /// <summary>The glide's smoothing velocity, carried from frame to frame.</summary>
    public Vector3 SmoothVelocity => _smoothVelocity;

    protected override void LateUpdate()
    {
        if (MoveBehindTarget) MoveBehind();
        else ControlCamera();
    }

    /// <summary>Glides toward the point above and behind the target, then looks at <see cref="LookTarget"/>.</summary>
    public void MoveBehind()
    {
        if (Target is null) return;
        var t = Target.Transform;
        var glide = t.Position + Vector3.UnitY * Offset.Y - t.Forward * Offset.Z;
        Transform.Position = SmoothDamp.Step(Transform.Position, glide, ref _smoothVelocity, CamSmoothDampTime, DeltaTime);
        if (LookTarget is not null) Transform.LookAt(LookTarget.Transform.Position);
    }

    /// <summary>Looks at the target and stands <see cref="DistFromTarget"/> back along that line of sight.</summary>
    public void ControlCamera()
    {
        if (Target is null) return;
        var aim = Target.Transform.Position;
        // Standing on the target there is no line of sight to turn to; the old one is kept.
        if ((aim - Transform.Position).LengthSquared() > 1e-10f) Transform.LookAt(aim);
        Transform.Position = aim - Transform.Forward * DistFromTarget;
    }
}
