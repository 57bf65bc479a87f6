using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>Keeps a label that rides along with its parent between the walls, so it stays readable at the wall turns.</summary>
public sealed class KeepInShaft : Behaviour
{
    /// <summary>Furthest from the middle of the shaft the label's centre may go.</summary>
    public float LimitX = 6f;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        var position = Transform.Position;
        Transform.Position = position with { X = Math.Clamp(parent.Position.X, -LimitX, LimitX) };
    }
}
