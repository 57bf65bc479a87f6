using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Game.Hazards.Boss;

/// <summary>
/// Steers along a slowly turning direction: every frame it moves toward <see cref="DirectionFire"/> × dt × 25 in its
/// parent's frame (the world's for an object without a parent), so it is drawn to that origin and then circles closely
/// around it. Under a flying parent that makes a warhead swing about its flight line.
/// </summary>
public sealed class RocketTileControl : Behaviour
{
    public const float TurnPeriod = 0.01f;
    public const float AngleStep = 0.3f;
    public const float Reach = 25f;
    public const float MaxStep = 2f;

    public float Angle;
    public Vector3 DirectionFire;

    protected override void Start() => InvokeRepeating(nameof(SpiralFireShapeDir), 0f, TurnPeriod);

    public void SpiralFireShapeDir()
    {
        float theta = Angle * EulerMath.Deg2Rad;
        float z = Transform.LocalPosition.Z;
        DirectionFire = new Vector3(MathF.Sin(theta), MathF.Cos(theta), z) / MathF.Sqrt(1f + z * z);
        Angle += AngleStep;
    }

    public void UpdateDirectionFire(Vector3 directionFire) => DirectionFire = directionFire;

    protected override void TickUpdate()
    {
        Transform.LocalPosition = EulerMath.MoveTowards(Transform.LocalPosition, DirectionFire * DeltaTime * Reach, MaxStep);
    }
}
