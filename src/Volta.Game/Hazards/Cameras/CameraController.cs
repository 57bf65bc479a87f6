using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards;

/// <summary>
/// A camera that either follows its target at a fixed distance along its own line of sight, or glides to a point
/// above and behind the target and looks at another object. It moves after every other update of the frame.
/// </summary>
public class CameraController : Behaviour
{
    public GameObject? target;
    public GameObject? myTarget;
    public bool moveBehindTarget;
    /// <summary>Glide point: y above the target, z behind it.</summary>
    public Vector3 offset = new(0f, 3f, 6f);
    public float camSmoothDampTime = 0.1f;
    public float distFromTarget = 10f;
    /// <summary>
    /// Asks to lock and hide the pointer. The desktop build has no pointer lock, and the run needs the pointer for
    /// its buttons, so this is kept as a setting only.
    /// </summary>
    public bool lockCursor;

    private Vector3 _smoothVelocity;

    /// <summary>The glide's smoothing velocity, carried from frame to frame.</summary>
    public Vector3 SmoothVelocity => _smoothVelocity;

    protected override void LateUpdate()
    {
        if (moveBehindTarget) MoveBehind();
        else ControlCamera();
    }

    /// <summary>Glides toward the point above and behind the target, then looks at <see cref="myTarget"/>.</summary>
    public void MoveBehind()
    {
        if (target is null) return;
        var t = target.Transform;
        var glide = t.Position + Vector3.UnitY * offset.Y - t.Forward * offset.Z;
        Transform.Position = SmoothDamp.Step(Transform.Position, glide, ref _smoothVelocity, camSmoothDampTime, DeltaTime);
        if (myTarget is not null) Transform.LookAt(myTarget.Transform.Position);
    }

    /// <summary>Looks at the target and stands <see cref="distFromTarget"/> back along that line of sight.</summary>
    public void ControlCamera()
    {
        if (target is null) return;
        var aim = target.Transform.Position;
        // Standing on the target there is no line of sight to turn to; the old one is kept.
        if ((aim - Transform.Position).LengthSquared() > 1e-10f) Transform.LookAt(aim);
        Transform.Position = aim - Transform.Forward * distFromTarget;
    }
}
