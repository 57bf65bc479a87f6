using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Enemies;

/// <summary>
/// The bird: perches just outside its wall for two seconds, then dives diagonally across the shaft to a point far
/// below on the other side, a fixed step per frame, and is gone the frame after it gets there.
/// </summary>
public sealed class BirdEnemyController : WallFlyerEnemy
{
    public BirdEnemyController() : base(0.5f) { }

    /// <summary>The heading a bird is held at unless <see cref="IsEnemyFly"/>.</summary>
    public static readonly Vector3 FixedHeading = new(0f, 180f, 0f);

    public bool IsLeft;
    /// <summary>False: the heading is held at <see cref="FixedHeading"/> every frame; true: left alone.</summary>
    public bool IsEnemyFly;
    /// <summary>End point of the dive.</summary>
    public Vector3 RestPoint;

    private static readonly Quaternion FixedRotation = EulerMath.ToQuaternion(FixedHeading);

    protected override void Start()
    {
        Transform.Position = new Vector3(IsLeft ? -13f : 13f, Transform.Position.Y, -5f);
        RestPoint = new Vector3(IsLeft ? 14f : -14f, -36f, -5f);
        BeginFlight();
    }

    protected override void TickUpdate()
    {
        if (!KeepFlying()) return;
        if (!IsEnemyFly) Transform.Rotation = FixedRotation;
        var here = Transform.Position;
        if (here.X == RestPoint.X && here.Y == RestPoint.Y)
        {
            Destroy(GameObject);
            return;
        }
        if (Rested) Transform.Position = EulerMath.MoveTowards(here, RestPoint, SpeedEnemy);
    }
}
