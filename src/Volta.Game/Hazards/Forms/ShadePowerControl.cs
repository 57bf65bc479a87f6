using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Game.Hazards.Forms;

/// <summary>
/// Carries the hero in the shade form, 1 unit per frame with a longer rest: the shade turns to face across the shaft
/// and keeps the hero 3 units nearer the middle. With <see cref="IsEggPower"/> it is the egg form: it spins instead,
/// in a new direction at every waypoint, and leaves the hero's heading alone.
/// </summary>
public sealed class ShadePowerControl : PowerCarrier
{
    public const float Step = 1f;
    public const float TowardMiddle = 3f;
    public const float SpinSpeed = 200f;
    public const float MachineSpeed = 1.3f;

    private static readonly Vector2[] Points = { new(-11f, -16f), new(11f, -12f), new(-11f, -4f), new(11f, 8f) };

    public bool IsEggPower;
    /// <summary>Spin in degrees per second.</summary>
    public float OffsetRotation = SpinSpeed;

    public ShadePowerControl() => TimeMaxFly = 1.2f;

    protected override ReadOnlySpan<Vector2> FixedPoints => Points;
    protected override float StepTowardTarget => Step;

    protected override void OnCreated()
    {
        Transform.Position = ListPointMoves[0];
        var machine = GetComponent<StateMachine>();
        if (machine is not null) machine.Speed = MachineSpeed;
    }

    protected override void BeforeFlight()
    {
        if (IsEggPower)
        {
            Transform.Rotate(new Vector3(0f, OffsetRotation * DeltaTime, 0f));
            return;
        }
        float heading = Transform.Position.X > 0f ? 90f : -90f;
        Transform.Rotation = EulerMath.ToQuaternion(-15f, heading, 0f);
        if (Player is not null && Player.Exists()) Player.Transform.Rotation = EulerMath.ToQuaternion(0f, heading, 0f);
    }

    protected override void OnArrived()
    {
        if (IsEggPower) OffsetRotation = Host.Random.NextIntInclusive(0, 1) == 0 ? SpinSpeed : -SpinSpeed;
    }

    protected override Vector2 HeroPoint(Vector3 carrier) =>
        carrier.X > 0f ? new Vector2(carrier.X - TowardMiddle, carrier.Y) : new Vector2(carrier.X + TowardMiddle, carrier.Y);
}
