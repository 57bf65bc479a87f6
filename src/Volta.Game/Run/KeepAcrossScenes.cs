using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>Keeps its object when another scene loads.</summary>
public sealed class KeepAcrossScenes : Behaviour
{
    protected override void Awake() => Host.KeepAcrossLoads(GameObject);
}
