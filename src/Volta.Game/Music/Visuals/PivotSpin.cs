using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Music.Visuals;

/// <summary>Turns its object about a pivot, a fixed step each game tick, about the axis −z (toward the run camera).</summary>
public sealed class PivotSpin : Behaviour
{
    public const float StepDegrees = 0.2f;

    public Transform? PivotPoint;

    protected override void TickUpdate()
    {
        var pivot = PivotPoint?.Position ?? Transform.Position;
        var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, StepDegrees * MathF.PI / 180f);
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
