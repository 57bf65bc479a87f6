using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>Swings a part back and forth about one of its own axes: wings beating, an egg rocking.</summary>
public sealed class LookSwing : Behaviour
{
    public Vector3 Axis = Vector3.UnitZ;
    public float AmplitudeDegrees = 30f;
    public float Frequency = 12f;
    /// <summary>Fraction of a cycle this part runs ahead, so pairs of wings do not beat in step.</summary>
    public float Phase;

    private Quaternion _rest;

    protected override void Start() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        float angle = AmplitudeDegrees * EulerMath.Deg2Rad * MathF.Sin(MathF.Tau * ((float)Clock.Time * Frequency + Phase));
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Axis, angle);
    }
}
