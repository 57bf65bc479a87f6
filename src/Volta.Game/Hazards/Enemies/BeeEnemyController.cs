using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Routines;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>
/// The bee: appears high up near its wall, hovers for two seconds, then chases a point just below the hero, a fixed
/// step per frame. The offset of that point is drawn once and kept for the bee's whole life.
/// </summary>
public sealed class BeeEnemyController : Behaviour
{
    public bool isLeft;
    /// <summary>Chase step, units per frame (not scaled by the frame time).</summary>
    public float speedEnemy = 0.13f;
    public float timeMaxFly = 2f;
    public float timeFly;
    public float spaceX, spaceY;
    public GameObject? player;

    protected override void Start()
    {
        var random = Host.Random;
        float x = isLeft ? random.NextFloatInclusive(-13f, -6f) : random.NextFloatInclusive(6f, 13f);
        float y = Transform.Position.Y + random.NextFloatInclusive(7f, 17f);
        Transform.Position = new Vector3(x, y, -5f);
        spaceX = random.NextFloatInclusive(-5f, 5f);
        spaceY = random.NextFloatInclusive(-7f, -5f);
        player = Host.FindWithTag(Tags.Player);
        StartRoutine(waitFly(), nameof(waitFly));
    }

    protected override void Update()
    {
        timeFly += DeltaTime;
        if (!player.Exists())
        {
            Destroy(GameObject);
            return;
        }
        if (timeFly < timeMaxFly) return;
        var target = player!.Transform.Position + new Vector3(spaceX, spaceY, 0f);
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, speedEnemy);
    }

    /// <summary>Solid for the first second, then contacts are only reported.</summary>
    private IEnumerator<Wait?> waitFly()
    {
        yield return Wait.Seconds(1f);
        var box = GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = true;
    }
}
