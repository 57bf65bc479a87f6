using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Game.Hazards;

/// <summary>
/// Carries the hero in the shade form, 1 unit per frame with a longer rest: the shade turns to face across the shaft
/// and keeps the hero 3 units nearer the middle. With <see cref="isEggPower"/> it is the egg form: it spins instead,
/// in a new direction at every waypoint, and leaves the hero's heading alone.
/// </summary>
public sealed class ShadePowerControl : PowerCarrier
{
    public const float Step = 1f;
    public const float TowardMiddle = 3f;
    public const float SpinSpeed = 200f;
    public const float MachineSpeed = 1.3f;

    private static readonly Vector2[] Points = { new(-11f, -16f), new(11f, -12f), new(-11f, -4f), new(11f, 8f) };

    public bool isEggPower;
    /// <summary>Spin in degrees per second.</summary>
    public float offsetRotation = SpinSpeed;

    public ShadePowerControl() => timeMaxFly = 1.2f;

    protected override ReadOnlySpan<Vector2> FixedPoints => Points;
    protected override float StepTowardTarget => Step;

    protected override void OnCreated()
    {
        Transform.Position = listPointMoves[0];
        var machine = GetComponent<StateMachine>();
        if (machine is not null) machine.Speed = MachineSpeed;
    }

    protected override void BeforeFlight()
    {
        if (isEggPower)
        {
            Transform.Rotate(new Vector3(0f, offsetRotation * DeltaTime, 0f));
            return;
        }
        float heading = Transform.Position.X > 0f ? 90f : -90f;
        Transform.Rotation = EulerMath.ToQuaternion(-15f, heading, 0f);
        if (player is not null && player.Exists()) player.Transform.Rotation = EulerMath.ToQuaternion(0f, heading, 0f);
    }

    protected override void OnArrived()
    {
        if (isEggPower) offsetRotation = Host.Random.NextIntInclusive(0, 1) == 0 ? SpinSpeed : -SpinSpeed;
    }

    protected override Vector2 HeroPoint(Vector3 carrier) =>
        carrier.X > 0f ? new Vector2(carrier.X - TowardMiddle, carrier.Y) : new Vector2(carrier.X + TowardMiddle, carrier.Y);
}
