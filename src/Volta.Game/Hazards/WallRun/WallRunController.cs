using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Physics;

namespace Volta.Game.Hazards.WallRun;

/// <summary>
/// A third-person runner that always runs forward on its own, rises along walls tagged "WallRun" while it touches them,
/// runs straight up a run wall it meets head-on, kicks off walls on a jump, falls under a gravity worked out from a
/// jump height, and rolls after a hard landing.
/// Each frame it works out its state and its velocity in its own frame; each physics step hands that velocity to its
/// body. The body, its box and this behaviour share one object; the animation state machine is on a child.
/// </summary>
public sealed class WallRunController : Behaviour
{
    /// <summary>Length of the roll after a hard landing: the roll clip's length.</summary>
    public const float RollDuration = 0.8235296f;

    /// <summary>Falling is never faster than this, units per second.</summary>
    public const float MaxFallSpeed = 100f;

    /// <summary>Landing faster than this downwards is a hard landing.</summary>
    public const float HardLandingSpeed = 35f;

    private const float ProbeLift = 0.1f;
    private const float GroundProbeLength = 0.2f;
    private const float LandingProbeMoving = 5.2f;
    private const float LandingProbeStill = 8f;
    private const float WalkInputThreshold = 0.4f;
    private const float AirBrakeFallSpeed = 40f;
    private const float AirBrake = 6f;

    // A wall whose face turns more than this far against the runner's heading is met head-on (climbed, not run along).
    private const float HeadOnCosine = -0.7f;

    // The runner is always pushing forward at full stick.
    private static readonly Vector3 MoveInput = new(1f, 0f, 0f);

    private float _timeToJumpApex = 0.5f;
    private float _jumpHeight = 6f;
    private float _wallRunMaxHeight = 4f;
    private float _wallRunSlowDivisor = 2f;
    private float _speedSmoothTime = 0.1f;

    private Rigidbody? _body;
    private BoxCollider? _box;
    private StateMachine? _animator;
    private Vector3 _localVelocity;
    private Vector3 _wallJumpVelocity;
    private Vector3 _moveForward = Vector3.UnitZ;
    private Vector3 _moveUp = Vector3.UnitY;
    private Vector3 _moveRight = Vector3.UnitX;
    private Vector3 _wallNormal;
    private float _speedVelocity;
    private readonly List<Collider> _runWalls = new(4);
    private Collider? _wallAhead;
    private bool _wallRunArmed = true;
    private bool _jumpHeld;

    // Settings ---------------------------------------------------------------------------

    public float WalkSpeed { get; set; } = 6f;
    public float RunSpeed { get; set; } = 24f;

    /// <summary>Speed while left Shift is held.</summary>
    public float SprintSpeed { get; set; } = 36f;

    /// <summary>Smoothing time of speed changes, seconds.</summary>
    public float SpeedSmoothTime
    {
        get => _speedSmoothTime;
        set => _speedSmoothTime = value >= 0f && float.IsFinite(value) ? value : throw OutOfRange(nameof(SpeedSmoothTime), value, "zero or more seconds");
    }

    /// <summary>Height of a jump, units.</summary>
    public float JumpHeight
    {
        get => _jumpHeight;
        set => _jumpHeight = value > 0f && float.IsFinite(value) ? value : throw OutOfRange(nameof(JumpHeight), value, "a height above zero");
    }

    /// <summary>Time to the top of a jump, seconds.</summary>
    public float TimeToJumpApex
    {
        get => _timeToJumpApex;
        set => _timeToJumpApex = value > 0f && float.IsFinite(value) ? value : throw OutOfRange(nameof(TimeToJumpApex), value, "a time above zero");
    }

    /// <summary>How high the start of a wall run lifts the runner, units.</summary>
    public float WallRunMaxHeight
    {
        get => _wallRunMaxHeight;
        set => _wallRunMaxHeight = value >= 0f && float.IsFinite(value) ? value : throw OutOfRange(nameof(WallRunMaxHeight), value, "zero or more units");
    }

    /// <summary>A downward speed along a wall is divided by this every frame, so the runner slides down slowly.</summary>
    public float WallRunSlowDivisor
    {
        get => _wallRunSlowDivisor;
        set => _wallRunSlowDivisor = value >= 1f && float.IsFinite(value) ? value : throw OutOfRange(nameof(WallRunSlowDivisor), value, "1 or more (a smaller divisor would speed the slide up)");
    }

    /// <summary>Sideways speed of a kick off a wall, units per second.</summary>
    public float WallKickSpeed { get; set; } = 8f;

    /// <summary>Volumes the ground and landing probes see (by default everything but the runner's own layer).</summary>
    public int GroundMask { get; set; } = ~LayerMask.Of(WallRunTags.RunnerLayer);

    // State ------------------------------------------------------------------------------

    /// <summary>−2 × jump height / time to apex², units per second squared.</summary>
    public float Gravity => -2f * JumpHeight / (TimeToJumpApex * TimeToJumpApex);

    /// <summary>Upward speed of a jump: enough to reach the jump height in the time to apex.</summary>
    public float JumpSpeed => MathF.Abs(Gravity) * TimeToJumpApex;

    /// <summary>Upward speed at the start of a wall run: enough to rise the wall run's height.</summary>
    public float WallRunSpeed => MathF.Sqrt(-2f * Gravity * WallRunMaxHeight);

    /// <summary>Forward speed kept through the air; it shrinks in a long fast fall.</summary>
    public float AirMoveSpeed { get; private set; }

    public float CurrentSpeed { get; private set; }

    /// <summary>Velocity in the runner's own frame: x sideways, y along its up, z along its forward.</summary>
    public Vector3 LocalVelocity => _localVelocity;

    /// <summary>Extra world velocity of a jump off a wall, kept until the runner lands or another wall catches it.</summary>
    public Vector3 WallJumpVelocity => _wallJumpVelocity;

    public WallJumpKind CurrentWallJump { get; private set; }
    public bool IsGrounded { get; private set; }
    public bool IsSprinting { get; private set; }
    public bool IsWallRunning { get; private set; }
    public bool IsTouchingRunWall => _runWalls.Count > 0;

    /// <summary>Running straight up a run wall met head-on.</summary>
    public bool IsClimbing => _wallAhead is not null && IsWallRunning && CurrentWallJump != WallJumpKind.Vertical;
    public bool IsFalling { get; private set; }
    public bool IsLanding { get; private set; }
    public bool IsRolling { get; private set; }
    public float RollTimeLeft { get; private set; }

    /// <summary>+1 when the wall being touched is on the runner's right, −1 on its left, 0 when none is.</summary>
    public float WallSide { get; private set; }

    // Frame ------------------------------------------------------------------------------

    protected override void Start()
    {
        _body = GetComponentInChildren<Rigidbody>();
        _animator = GetComponentInChildren<StateMachine>();
        _box = GetComponent<BoxCollider>();
        if (_body is not null) _body.UseGravity = false;
        TakeDirections();
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        var input = Host.Input;
        bool jumpDown = input.GetAxis(InputAxes.Jump) > 0f;
        bool jumpPressed = jumpDown && !_jumpHeld;
        _jumpHeld = jumpDown;

        IsGrounded = Probe(GroundProbeLength);
        float chosenSpeed = ChooseSpeed(input);
        float target;
        if (IsGrounded || IsWallRunning)
        {
            target = chosenSpeed;
            AirMoveSpeed = target;
        }
        else target = AirMoveSpeed;
        CurrentSpeed = SmoothFloat.Step(CurrentSpeed, target, ref _speedVelocity, SpeedSmoothTime, dt);

        UpdateMovementState(jumpPressed);
        // Along a wall the speed follows Shift at once instead of easing.
        if (IsWallRunning) CurrentSpeed = chosenSpeed;

        _localVelocity.Z = CurrentWallJump == WallJumpKind.WallLeap ? JumpSpeed * 2f : CurrentSpeed;
        if (IsRolling && RollTimeLeft > 0f)
        {
            RollTimeLeft -= dt;
            _localVelocity.Z = RunSpeed;
            if (RollTimeLeft <= 0f)
            {
                RollTimeLeft = 0f;
                IsRolling = false;
            }
        }

        ApplyGravity(dt);
        WriteAnimator();

        if (IsLanding && _localVelocity.Y < -HardLandingSpeed)
        {
            IsRolling = true;
            RollTimeLeft = RollDuration;
        }
    }

    protected override void FixedUpdate()
    {
        if (_body is null) return;
        // Kicked back off a climb: no running on into the wall until the runner is down again.
        if (CurrentWallJump == WallJumpKind.Vertical) _localVelocity.Z = 0f;
        _body.Velocity = _moveForward * _localVelocity.Z + _moveUp * _localVelocity.Y + _moveRight * _localVelocity.X + _wallJumpVelocity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        _localVelocity.X = 0f;
        if (!collision.GameObject.CompareTag(WallRunTags.WallRun)) return;
        var away = _box is null ? collision.Normal : AwayFrom(collision.Collider.Bounds, _box.Bounds);
        // Standing on a run wall's top (or meeting its underside) is no wall run.
        if (away == Vector3.Zero) return;
        _runWalls.Add(collision.Collider);
        _wallNormal = away;
        if (Vector3.Dot(_wallNormal, Transform.Forward) < HeadOnCosine) _wallAhead = collision.Collider;
        WallSide = MathF.Sign(Vector3.Dot(-_wallNormal, Transform.Right));
        // A wall met in the air catches the runner: the kick that carried it here is spent.
        if (!IsGrounded && CurrentWallJump != WallJumpKind.None)
        {
            _wallJumpVelocity = Vector3.Zero;
            CurrentWallJump = WallJumpKind.None;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!_runWalls.Remove(collision.Collider)) return;
        if (ReferenceEquals(collision.Collider, _wallAhead)) _wallAhead = null;
        if (_runWalls.Count == 0) WallSide = 0f;
    }

    // Steps ------------------------------------------------------------------------------

    private float ChooseSpeed(InputState input)
    {
        IsSprinting = input.GetKey(Key.LeftShift);
        if (MoveInput.Length() <= WalkInputThreshold) return WalkSpeed;
        return IsSprinting ? SprintSpeed : RunSpeed;
    }

    private void UpdateMovementState(bool jumpPressed)
    {
        IsFalling = false;
        IsLanding = false;
        if (IsGrounded)
        {
            _wallJumpVelocity = Vector3.Zero;
            _localVelocity.X = 0f;
            CurrentWallJump = WallJumpKind.None;
            // The ground carries the runner: a fall ends here instead of building up under its feet.
            if (_localVelocity.Y < 0f) _localVelocity.Y = 0f;
            if (!IsTouchingRunWall)
            {
                // Off the wall, on the ground: the next wall may lift the runner again.
                IsWallRunning = false;
                _wallRunArmed = true;
            }
            if (!IsWallRunning && IsTouchingRunWall && _wallRunArmed)
            {
                IsWallRunning = true;
                _localVelocity.Y = WallRunSpeed;
            }
            else if (jumpPressed) _localVelocity.Y = JumpSpeed;
        }
        else if (IsTouchingRunWall)
        {
            IsWallRunning = true;
            _wallRunArmed = false;
            if (jumpPressed) KickOffWall();
        }
        else
        {
            IsWallRunning = false;
            float reach = CurrentSpeed > 0.1f ? LandingProbeMoving : LandingProbeStill;
            if (Probe(reach)) IsLanding = true;
            else if (_localVelocity.Y < 0f) IsFalling = true;
        }
    }

    /// <summary>
    /// Jumps off the wall being run: away from it, or with Shift held, a long leap forward; off a climb, back away
    /// from the wall.
    /// </summary>
    private void KickOffWall()
    {
        var away = new Vector3(_wallNormal.X, 0f, _wallNormal.Z);
        if (away.LengthSquared() > 1e-6f) away = Vector3.Normalize(away);
        CurrentWallJump = _wallAhead is not null ? WallJumpKind.Vertical
            : IsSprinting ? WallJumpKind.WallLeap : WallJumpKind.SideWall;
        _wallJumpVelocity = away * (CurrentWallJump == WallJumpKind.WallLeap ? WallKickSpeed * 0.5f : WallKickSpeed);
        _localVelocity.Y = JumpSpeed;
    }

    private void ApplyGravity(float dt)
    {
        _localVelocity.Y += Gravity * dt;
        TakeDirections();
        if (IsClimbing)
        {
            // Up the face: the run carries the runner upwards and nothing pulls it off the wall.
            _moveForward = Transform.Up;
            _moveUp = -Transform.Forward;
            _localVelocity.Y = 0f;
        }
        else if (IsWallRunning && _localVelocity.Y < 0f) _localVelocity.Y /= WallRunSlowDivisor;
        if (_localVelocity.Y < -MaxFallSpeed) _localVelocity.Y = -MaxFallSpeed;
        if (_localVelocity.Y < -AirBrakeFallSpeed && AirMoveSpeed > 0f)
            AirMoveSpeed = MathF.Max(0f, AirMoveSpeed - AirBrake * dt);
    }

    private void WriteAnimator()
    {
        if (_animator is null) return;
        _animator.SetFloat(RunnerParameters.Speed, CurrentSpeed);
        _animator.SetFloat(RunnerParameters.WallRunSide, WallSide);
        _animator.SetFloat(RunnerParameters.FallSpeed, _localVelocity.Y);
        _animator.SetBool(RunnerParameters.Falling, IsFalling);
        _animator.SetBool(RunnerParameters.Landing, IsLanding);
        _animator.SetBool(RunnerParameters.Grounded, IsGrounded);
        _animator.SetBool(RunnerParameters.WallRunning, IsWallRunning);
        _animator.SetBool(RunnerParameters.Jump, !IsGrounded && !IsWallRunning && _localVelocity.Y > 0f);
        _animator.SetBool(RunnerParameters.Rolling, IsRolling);
    }

    /// <summary>
    /// The level direction from a wall's box to the runner's, across the side they meet on (the one they overlap least
    /// on, which is none at all when the runner runs flush along the wall); zero when they meet on the wall's top or
    /// underside.
    /// </summary>
    internal static Vector3 AwayFrom(Bounds wall, Bounds runner)
    {
        float acrossX = MathF.Min(wall.Max.X, runner.Max.X) - MathF.Max(wall.Min.X, runner.Min.X);
        float acrossY = MathF.Min(wall.Max.Y, runner.Max.Y) - MathF.Max(wall.Min.Y, runner.Min.Y);
        float acrossZ = MathF.Min(wall.Max.Z, runner.Max.Z) - MathF.Max(wall.Min.Z, runner.Min.Z);
        if (acrossY < MathF.Min(acrossX, acrossZ)) return Vector3.Zero;
        var offset = runner.Center - wall.Center;
        return acrossX <= acrossZ
            ? new Vector3(offset.X >= 0f ? 1f : -1f, 0f, 0f)
            : new Vector3(0f, 0f, offset.Z >= 0f ? 1f : -1f);
    }

    /// <summary>A ray straight down from just above the feet.</summary>
    private bool Probe(float length) =>
        Host.Physics.Raycast(Transform.Position + Vector3.UnitY * ProbeLift, -Vector3.UnitY, length, GroundMask, out _, includeTriggers: false);

    private void TakeDirections()
    {
        _moveForward = Transform.Forward;
        _moveUp = Transform.Up;
        _moveRight = Transform.Right;
    }

    private static ArgumentOutOfRangeException OutOfRange(string name, float value, string expected) =>
        new(name, value, $"{name} must be {expected}; it was {value}.");
}
