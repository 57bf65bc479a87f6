using Volta.Engine.Core;

namespace Volta.Game.Scenes.Legacy;

/// <summary>Switches off every direct child of its object when it wakes (a screen's sound-only pieces on a silent build).</summary>
public sealed class HideChildrenOnStart : Behaviour
{
    protected override void Awake()
    {
        foreach (var child in Transform.Children.ToList()) child.GameObject.SetActive(false);
    }
}
