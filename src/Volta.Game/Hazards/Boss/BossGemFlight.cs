using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>
/// A dropped gem flies straight at the hero, at most 0.3 units per frame, while the hero is there. It aims at the
/// middle of the hero's contact box, which sits off the hero's own point, so the gem surely touches it.
/// </summary>
public sealed class BossGemFlight : Behaviour
{
    public const float Step = 0.3f;

    public Volta.Engine.Core.GameObject? player;

    protected override void Start() => player = Host.FindWithTag(Tags.Player);

    protected override void Update()
    {
        if (!player.Exists()) return;
        var box = player!.GetComponent<Collider>();
        var target = box is not null ? box.Bounds.Center : player.Transform.Position;
        Transform.Position = EulerMath.MoveTowards(Transform.Position, target, Step);
    }
}
