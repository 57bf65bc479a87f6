using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Boss;

/// <summary>
/// The hero's spiral shot: its <see cref="Rocket"/> circles the boss and closes in until it touches it (the rocket's
/// "Bullet" tag does the damage). The shot lasts 4 s and ends as soon as the boss or the rocket is gone; with no boss
/// it ends at once.
/// </summary>
public sealed class SpiralController : Behaviour
{
    public const float Lifetime = 4f;
    public const float TurnDegrees = 5f;
    public const float NearDistance = 1.5f;
    public const float NearStep = 0.2f;
    public const float FarStep = 0.1f;
    public static readonly Vector3 TurnAxis = new(0f, 0f, 0.1f);
    /// <summary>The shot's own drift per frame, in its own axes.</summary>
    public static readonly Vector3 Drift = new(0f, 0f, 0.1f);

    public GameObject? Rocket;
    public GameObject? Boss;
    public GameObject? Player;

    protected override void Start()
    {
        Boss = Host.FindWithTag(Tags.Boss);
        Player = Host.FindWithTag(Tags.Player);
        Destroy(GameObject, Boss is null ? 0f : Lifetime);
    }

    protected override void TickUpdate()
    {
        if (!Boss.Exists() || !Rocket.Exists())
        {
            Destroy(GameObject);
            return;
        }
        var target = Boss!.Transform.Position;
        var flyer = Rocket!.Transform;
        RotateAround(flyer, target, TurnAxis, TurnDegrees);
        float distance = Vector3.Distance(flyer.Position, target);
        flyer.Position = EulerMath.MoveTowards(flyer.Position, target, distance < NearDistance ? NearStep : FarStep);
        Transform.Translate(Drift, local: true);
    }

    /// <summary>Turns <paramref name="t"/> about the line through <paramref name="point"/>: its place and its facing.</summary>
    private static void RotateAround(Transform t, Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.Deg2Rad);
        t.Position = point + Vector3.Transform(t.Position - point, turn);
        t.Rotation = Quaternion.Normalize(turn * t.Rotation);
    }
}
