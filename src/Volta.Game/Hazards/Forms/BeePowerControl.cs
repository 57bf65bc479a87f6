using System.Numerics;
using Volta.Engine.Animation;

namespace Volta.Game.Hazards.Forms;

/// <summary>
/// Carries the hero in the bee form, 0.8 units per frame. With <see cref="IsFlyEnemy"/> it is the fly form: it flies
/// 15 units above the waypoints with the hero hanging 18 units below it, and its wing beat sits on its third child.
/// </summary>
public sealed class BeePowerControl : PowerCarrier
{
    public const float Step = 0.8f;
    public const float FlyRaise = 15f;
    public const float FlyHang = 18f;
    public const float MachineSpeed = 1.3f;
    /// <summary>The child whose state machine a fly carrier speeds up.</summary>
    public const int FlyMachineChild = 2;

    private static readonly Vector2[] Points = { new(-12f, -16f), new(12f, -12f), new(-12f, -4f), new(0f, 8f) };

    public bool IsFlyEnemy;

    public BeePowerControl() => TimeMaxFly = 0.5f;

    protected override ReadOnlySpan<Vector2> FixedPoints => Points;
    protected override float StepTowardTarget => Step;

    protected override void OnCreated()
    {
        StateMachine? machine;
        if (IsFlyEnemy)
            machine = Transform.ChildCount > FlyMachineChild ? Transform.GetChild(FlyMachineChild).GameObject.GetComponent<StateMachine>() : null;
        else
            machine = GetComponent<StateMachine>();
        if (machine is not null) machine.Speed = MachineSpeed;
    }

    protected override Vector3 Shift(Vector3 waypoint) => IsFlyEnemy ? waypoint + new Vector3(0f, FlyRaise, 0f) : waypoint;

    protected override Vector2 HeroPoint(Vector3 carrier) =>
        IsFlyEnemy ? new Vector2(carrier.X, carrier.Y - FlyHang) : new Vector2(carrier.X, carrier.Y);
}
