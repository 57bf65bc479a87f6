using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>Swings a part back and forth about one of its own axes: wings beating, an egg rocking.</summary>
public sealed class LookSwing : Behaviour
{
    public Vector3 axis = Vector3.UnitZ;
    public float amplitudeDegrees = 30f;
    public float frequency = 12f;
    /// <summary>Fraction of a cycle this part runs ahead, so pairs of wings do not beat in step.</summary>
    public float phase;

    private Quaternion _rest;

    protected override void Start() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        float angle = amplitudeDegrees * EulerMath.Deg2Rad * MathF.Sin(MathF.Tau * ((float)Clock.Time * frequency + phase));
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(axis, angle);
    }
}

/// <summary>Turns a part steadily about its own z axis (the throwing stars).</summary>
public sealed class LookSpin : Behaviour
{
    public float degreesPerSecond = 720f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * DeltaTime));
}

/// <summary>Floats a part gently up and down about where it was placed.</summary>
public sealed class LookBob : Behaviour
{
    public float height = 0.2f;
    public float frequency = 1.5f;

    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _rest + new Vector3(0f, height * MathF.Sin(MathF.Tau * (float)Clock.Time * frequency), 0f);
}
