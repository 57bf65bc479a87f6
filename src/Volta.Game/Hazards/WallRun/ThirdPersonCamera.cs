using Volta.Game.Hazards.Cameras;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Physics;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.WallRun;

/// <summary>
/// The wall runner's camera. A rig object follows the runner; the camera orbits it (the mouse drives the orbit while
/// "Fire1" is held, otherwise a gamepad's right stick), keeps <see cref="DistanceAway"/> back along its view and
/// <see cref="DistanceUp"/> above the rig, and is pulled in front of any obstacle on the obstacle layer between it and
/// the runner. In lock-on mode the rig turns to face a target and the camera looks at that target instead.
/// </summary>
public sealed class ThirdPersonCamera : Behaviour
{
    /// <summary>Name of the object the camera hangs from.</summary>
    public const string RigName = "camParentRig";

    private Vector3 _rotationVelocity;
    private Vector2 _pitchLimits = new(1f, 85f);

    public float DistanceAway { get; set; } = 10f;
    public float DistanceUp { get; set; } = 2f;

    /// <summary>Orbit pitch, degrees (positive looks down).</summary>
    public float Pitch { get; set; } = 24.197f;

    /// <summary>Orbit yaw, degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>Lowest and highest pitch input may drive the orbit to, degrees.</summary>
    public Vector2 PitchLimits
    {
        get => _pitchLimits;
        set => _pitchLimits = value.X <= value.Y && float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(PitchLimits), value, $"The lowest pitch must not be above the highest; got {value}.");
    }

    /// <summary>Degrees per unit of mouse axis.</summary>
    public float MouseSensitivity { get; set; } = 5f;

    /// <summary>Degrees per unit of stick axis (per frame).</summary>
    public float ControllerSensitivity { get; set; } = 10f;

    /// <summary>Smoothing time of the orbit rotation, seconds.</summary>
    public float RotationSmoothTime { get; set; } = 0.12f;

    /// <summary>
    /// How far in front of an obstacle's face the camera stops, so its near plane stays out of the obstacle.
    /// </summary>
    public float ObstacleClearance { get; set; } = 0.3f;

    /// <summary>
    /// How far above the runner's feet the line of sight starts. From the feet themselves the line would start on the
    /// surface the runner stands on and, when that is an obstacle's top, hit it at once.
    /// </summary>
    public float LineOfSightLift { get; set; } = 0.25f;

    /// <summary>What the camera must not look through.</summary>
    public int ObstacleMask { get; set; } = LayerMask.Of(WallRunTags.ObstacleLayer);

    public bool HasLockOnTarget { get; set; }
    public Transform? LockOnTarget { get; set; }

    /// <summary>What the camera looks at after each step: the runner, or the lock-on target.</summary>
    public Transform? LookAtTarget { get; private set; }

    /// <summary>The object tagged "Player".</summary>
    public Transform? FollowTarget { get; private set; }

    public Transform? Rig { get; private set; }

    /// <summary>The runner on the "Player" object or one of its parents.</summary>
    public WallRunController? Runner { get; private set; }

    /// <summary>Wanted orbit rotation, Euler degrees.</summary>
    public Vector3 TargetRotation { get; private set; }

    /// <summary>Smoothed orbit rotation, Euler degrees.</summary>
    public Vector3 CurrentRotation { get; private set; }

    /// <summary>Whether an obstacle pulled the camera in at the last step.</summary>
    public bool IsBlocked { get; private set; }

    protected override void Start()
    {
        FollowTarget = Host.FindWithTag(Tags.Player)?.Transform;
        Rig = Host.Find(RigName)?.Transform;
        for (var t = FollowTarget; t is not null && Runner is null; t = t.Parent)
            Runner = t.GameObject.GetComponent<WallRunController>();
        LookAtTarget = FollowTarget;
        // Start settled on the orbit rather than swinging in from no rotation.
        TargetRotation = new Vector3(Pitch, Yaw, 0f);
        CurrentRotation = TargetRotation;
    }

    protected override void LateUpdate()
    {
        var input = Host.Input;
        var mouse = new Vector2(input.GetAxis(InputAxes.MouseX), input.GetAxis(InputAxes.MouseY));
        var stick = new Vector2(input.GetAxis(InputAxes.MouseXJoy), input.GetAxis(InputAxes.MouseYJoy));
        bool mouseOrbit = input.GetAxis(InputAxes.Fire1) != 0f;

        // Without a runner behind the "Player" object the rig still follows that object.
        var carrier = Runner?.Transform ?? FollowTarget;
        if (Rig is not null && carrier is not null)
        {
            Rig.Position = carrier.Position;
            Rig.Rotation = carrier.Rotation;
        }

        if (!HasLockOnTarget) OrbitFreely(mouse, stick, mouseOrbit);
        else LockOn(mouse, stick, mouseOrbit);

        var anchor = Rig ?? FollowTarget;
        if (anchor is not null) Transform.Position = anchor.Position + Vector3.UnitY * DistanceUp - Transform.Forward * DistanceAway;
        KeepClearOfObstacles();
        if (LookAtTarget is not null) Transform.LookAt(LookAtTarget.Position);
    }

    private void OrbitFreely(Vector2 mouse, Vector2 stick, bool mouseOrbit)
    {
        LookAtTarget = FollowTarget;
        if (mouseOrbit) Drive(mouse, MouseSensitivity, withYaw: true);
        else if (stick != Vector2.Zero) Drive(stick, ControllerSensitivity, withYaw: true);
        TargetRotation = new Vector3(Pitch, Yaw, 0f);
        CurrentRotation = SmoothDamp.Step(CurrentRotation, TargetRotation, ref _rotationVelocity, RotationSmoothTime, DeltaTime);
        Transform.EulerAngles = CurrentRotation;
    }

    /// <summary>The rig faces the target (turning about the vertical only); input drives the pitch alone.</summary>
    private void LockOn(Vector2 mouse, Vector2 stick, bool mouseOrbit)
    {
        LookAtTarget = LockOnTarget;
        if (Rig is not null && LockOnTarget is not null)
        {
            Rig.LookAt(LockOnTarget.Position);
            Rig.EulerAngles = new Vector3(0f, Rig.EulerAngles.Y, 0f);
        }
        if (mouseOrbit) Drive(mouse, MouseSensitivity, withYaw: false);
        else if (stick != Vector2.Zero) Drive(stick, ControllerSensitivity, withYaw: false);
        TargetRotation = new Vector3(Pitch, 0f, 0f);
    }

    private void Drive(Vector2 axes, float sensitivity, bool withYaw)
    {
        if (withYaw) Yaw += axes.X * sensitivity;
        Pitch = Math.Clamp(Pitch - axes.Y * sensitivity, PitchLimits.X, PitchLimits.Y);
    }

    /// <summary>
    /// An obstacle between the runner and the camera pulls the camera onto the obstacle's face, just in front of it,
    /// at the camera's own height.
    /// </summary>
    private void KeepClearOfObstacles()
    {
        IsBlocked = false;
        if (FollowTarget is null) return;
        var position = Transform.Position;
        var from = FollowTarget.Position + Vector3.UnitY * LineOfSightLift;
        if (!Host.Physics.Linecast(from, position, ObstacleMask, out var hit, includeTriggers: false)) return;
        IsBlocked = true;
        var standOff = new Vector3(hit.Normal.X, 0f, hit.Normal.Z) * ObstacleClearance;
        Transform.Position = new Vector3(hit.Point.X + standOff.X, position.Y, hit.Point.Z + standOff.Z);
    }
}
