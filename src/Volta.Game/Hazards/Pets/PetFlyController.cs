using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>
/// The pet beside the hero: it drifts toward a point on the hero's open side (3 to 10 units across, 3 below to 10
/// above), and picks a new point every <see cref="timeMaxPet"/> seconds by the hero's current wall.
/// </summary>
public class PetFlyController : Behaviour
{
    /// <summary>Units per frame, whatever the frame's length.</summary>
    public const float StepPerFrame = 0.3f;

    public GameObject? player;
    public float spaceX;
    public float spaceY;
    public float timePet;
    public float timeMaxPet = 1f;

    private Run.player? _hero;

    protected override void Start()
    {
        player = Host.FindWithTag(Tags.Player);
        if (player is null) return;
        _hero = player.GetComponent<Run.player>();
        DrawOffset();
    }

    protected override void TickUpdate()
    {
        timePet += DeltaTime;
        if (!player.Exists()) return;
        if (timePet >= timeMaxPet)
        {
            DrawOffset();
            timePet = 0f;
        }
        var target = player!.Transform.Position + new Vector3(spaceX, spaceY, 0f);
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, StepPerFrame);
    }

    private void DrawOffset()
    {
        var random = Host.Random;
        bool heroOnLeft = _hero is not null && _hero.isLeft;
        spaceX = heroOnLeft ? random.NextFloatInclusive(3f, 10f) : random.NextFloatInclusive(-10f, -3f);
        spaceY = random.NextFloatInclusive(-3f, 10f);
    }
}
