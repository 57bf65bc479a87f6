using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// Makes a boss model float: it swells in when the boss arrives, then bobs slowly and banks into the direction its
/// boss is moving. Only the model moves, so the boss's own patrol and contact box stay exact.
/// </summary>
public sealed class BossHover : Behaviour
{
    public float BobHeight = 0.35f;
    public float BobSpeed = 2.2f;
    /// <summary>Degrees of bank at full patrol speed.</summary>
    public float MaxBank = 9f;
    public float ArrivalTime = 0.55f;

    private float _phase;
    private float _bank;
    private float _lastX;
    private float _age;

    protected override void Start() => _lastX = Transform.Parent?.Position.X ?? 0f;

    protected override void Update()
    {
        _age += DeltaTime;
        _phase += DeltaTime * BobSpeed;
        float x = Transform.Parent?.Position.X ?? 0f;
        float speed = DeltaTime > 0f ? (x - _lastX) / DeltaTime : 0f;
        _lastX = x;
        // Full bank at the patrol's three units a second; eased so the turn at the ends reads as a swing.
        float wanted = -Math.Clamp(speed / 3f, -1f, 1f) * MaxBank;
        _bank += (wanted - _bank) * Math.Clamp(DeltaTime * 3f, 0f, 1f);
        Transform.LocalPosition = new Vector3(0f, MathF.Sin(_phase) * BobHeight, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _bank * MathF.PI / 180f);
        Transform.LocalScale = new Vector3(ArrivalScale(_age / ArrivalTime));
    }

    /// <summary>From a third of full size up past full and back, over t from 0 to 1.</summary>
    private static float ArrivalScale(float t)
    {
        if (t >= 1f) return 1f;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        return 0.35f + 0.65f * eased + 0.12f * MathF.Sin(t * MathF.PI);
    }
}
