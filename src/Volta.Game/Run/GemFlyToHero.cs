using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// A gem that flies straight to the hero, 0.3 units per frame. It aims at the middle of the hero's contact box: the
/// hero's own point is its foothold on the wall, outside the body, and a gem parked there would never be picked up.
/// </summary>
public sealed class GemFlyToHero : Behaviour
{
    public const float Step = 0.3f;

    public GameObject? Player;
    private Collider? _body;

    protected override void Awake()
    {
        Player = Host.FindWithTag(Tags.Player);
        _body = Player?.GetComponent<Collider>();
    }

    protected override void TickUpdate()
    {
        if (!Player.Exists()) return;
        var target = _body is not null ? _body.Bounds.Center : Player!.Transform.Position;
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, Step);
    }
}
