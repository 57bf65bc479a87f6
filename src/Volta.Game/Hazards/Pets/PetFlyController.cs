using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Pets;

/// <summary>
/// The pet beside the hero: it drifts toward a point on the hero's open side (3 to 10 units across, 3 below to 10
/// above), and picks a new point every <see cref="TimeMaxPet"/> seconds by the hero's current wall.
/// </summary>
public class PetFlyController : Behaviour
{
    /// <summary>Units per frame, whatever the frame's length.</summary>
    public const float StepPerFrame = 0.3f;

    public GameObject? Player;
    public float SpaceX;
    public float SpaceY;
    public float TimePet;
    public float TimeMaxPet = 1f;

    private Run.Hero? _hero;

    protected override void Start()
    {
        Player = Host.FindWithTag(Tags.Player);
        if (Player is null) return;
        _hero = Player.GetComponent<Run.Hero>();
        DrawOffset();
    }

    protected override void TickUpdate()
    {
        TimePet += DeltaTime;
        if (!Player.Exists()) return;
        if (TimePet >= TimeMaxPet)
        {
            DrawOffset();
            TimePet = 0f;
        }
        var target = Player!.Transform.Position + new Vector3(SpaceX, SpaceY, 0f);
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, StepPerFrame);
    }

    private void DrawOffset()
    {
        var random = Host.Random;
        bool heroOnLeft = _hero is not null && _hero.IsLeft;
        SpaceX = heroOnLeft ? random.NextFloatInclusive(3f, 10f) : random.NextFloatInclusive(-10f, -3f);
        SpaceY = random.NextFloatInclusive(-3f, 10f);
    }
}
