using Volta.Game.Shared;
using Volta.Engine.Core;

namespace Volta.Game.Run;

// The small behaviours that move, loop, fade or remove the run's scenery. "Moves" is along the object's own axes.

/// <summary>Scenery that rides the world scroll and goes once no camera sees it.</summary>
public sealed class ScrollingScenery : Behaviour
{
    protected override void Update() => Transform.Translate(Host.Run().ScrollVelocity * DeltaTime, local: true);
    protected override void OnBecameInvisible() => Destroy(GameObject);
}
