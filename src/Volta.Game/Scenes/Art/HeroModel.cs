using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art;

/// <summary>
/// A built hero: <paramref name="Body"/> is the renderer whose material swaps between <paramref name="Normal"/> and
/// <paramref name="Gold"/>; <paramref name="Skins"/> are every material the model's renderers use.
/// </summary>
public sealed record HeroModel(GameObject Root, MeshRenderer Body, Material Normal, Material Gold, IReadOnlyList<Material> Skins);
