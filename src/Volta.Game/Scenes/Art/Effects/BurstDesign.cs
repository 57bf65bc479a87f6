using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>How one burst looks: its shards (mesh, size, colours, how many), how far and how long they fly, and its flash.</summary>
public sealed record BurstDesign(
    string Name,
    int Shards,
    Mesh ShardMesh,
    Vector3 ShardScale,
    Color[] Colours,
    bool AdditiveShards,
    float Spread,
    float Life,
    float Drop,
    float Spin,
    Color? Flash,
    float FlashSize,
    /// <summary>How much of the burst leaves the screen plane (0 flat, 1 round).</summary>
    float Depth = 0.35f,
    /// <summary>Stretch of each shard along its flight, for splinters and slashes.</summary>
    float Stretch = 1f);
