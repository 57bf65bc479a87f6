using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art.Pickups;

/// <summary>Keeps a glow facing the camera however its carrier turns.</summary>
public sealed class FacingView : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
