using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>What the rush rocket's look hands back: its distance label.</summary>
public sealed record RocketLook(GameObject Model, TextMesh DistanceLabel);
