using Volta.Engine.Core;

namespace Volta.Game.Scenes.Art;

/// <summary>The backdrop's parts, each an object the run moves on its own.</summary>
public sealed record CityLayers(
    GameObject Sky,
    IReadOnlyList<GameObject> FarSkyline,
    IReadOnlyList<GameObject> Clouds,
    IReadOnlyList<GameObject> DriftingLights,
    GameObject Building);
