using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>A gem that flies straight to the hero, 0.3 units per frame.</summary>
public sealed class GemFlyToPlayer : Behaviour
{
    public const float Step = 0.3f;

    public GameObject? player;

    protected override void Awake() => player = Host.FindWithTag(Tags.Player);

    protected override void Update()
    {
        if (!player.Exists()) return;
        Transform.Position = EulerMath.MoveTowards(Transform.Position, player!.Transform.Position, Step);
    }
}
