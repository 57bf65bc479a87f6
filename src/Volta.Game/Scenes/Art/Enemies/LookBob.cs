using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Enemies;

/// <summary>Floats a part gently up and down about where it was placed.</summary>
public sealed class LookBob : Behaviour
{
    public float Height = 0.2f;
    public float Frequency = 1.5f;

    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _rest + new Vector3(0f, Height * MathF.Sin(MathF.Tau * (float)Clock.Time * Frequency), 0f);
}
