using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>The puff a landing kicks off the wall: soft steel-violet motes that spread, sink a little and fade.</summary>
public static class LandingDustDesign
{
    public static BurstDesign Make() => new(
        "LandingDust", Shards: 10, Primitives.Sphere(0.5f, 8, 6), new Vector3(0.42f),
        new[] { Color.FromHex("#b9b4d6a0"), Color.FromHex("#8d88b0a0"), Color.FromHex("#e4e0f4a0") },
        AdditiveShards: false, Spread: 2.2f, Life: 0.5f, Drop: 0.8f, Spin: 0f,
        Flash: null, FlashSize: 0f, Depth: 0.5f);
}
