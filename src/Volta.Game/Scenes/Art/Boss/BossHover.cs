using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// Makes a boss model float: it swells in when the boss arrives, then bobs slowly and banks into the direction its
/// boss is moving. Only the model moves, so the boss's own patrol and contact box stay exact.
/// <para>
/// The patrol reaches past the walls, so a drawn body can be framed: <see cref="DrawnReach"/> squeezes the side-to-side
/// sweep (the body at the patrol's end sits that far from the shaft's middle) and <see cref="DrawnScale"/> sizes it, so the
/// whole body stays between the walls while the boss itself flies the full patrol.
/// </para>
/// </summary>
public sealed class BossHover : Behaviour
{
    public float BobHeight = 0.35f;
    public float BobSpeed = 2.2f;
    /// <summary>Degrees of bank at full patrol speed.</summary>
    public float MaxBank = 9f;
    public float ArrivalTime = 0.55f;
    /// <summary>How far from the middle the boss's patrol goes.</summary>
    public float PatrolReach = 1f;
    /// <summary>How far from the middle the drawn body goes when the boss is at its patrol's end; equal to the reach, no framing.</summary>
    public float DrawnReach = 1f;
    public float DrawnScale = 1f;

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
        Transform.LocalPosition = new Vector3(FramingShift(x), MathF.Sin(_phase) * BobHeight, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _bank * MathF.PI / 180f);
        Transform.LocalScale = new Vector3(ArrivalScale(_age / ArrivalTime) * DrawnScale);
    }

    /// <summary>How far the drawn body sits from the boss's own point, sideways, with the boss at <paramref name="x"/>.</summary>
    public float FramingShift(float x) => PatrolReach > 0f ? x * (DrawnReach / PatrolReach - 1f) : 0f;

    /// <summary>From a third of full size up past full and back, over t from 0 to 1.</summary>
    private static float ArrivalScale(float t)
    {
        if (t >= 1f) return 1f;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        return 0.35f + 0.65f * eased + 0.12f * MathF.Sin(t * MathF.PI);
    }
}
