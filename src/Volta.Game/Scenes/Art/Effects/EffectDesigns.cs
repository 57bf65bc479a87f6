using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>The look of every hit, pickup and kill burst of a run, each in the colours of what it came from.</summary>
public static class EffectDesigns
{
    private static readonly Mesh Chip = Primitives.Cube(1f);
    private static readonly Mesh Bead = Primitives.Sphere(0.5f, 8, 6);
    private static readonly Mesh Spark = Primitives.Sphere(0.5f, 6, 4);

    /// <summary>A chaser met: yellow-black chitin bits and a warm white pop.</summary>
    public static BurstDesign Hit() => new(
        "EffectBeeDie", Shards: 12, Chip, new Vector3(0.32f),
        new[] { Color.FromHex("#ffd21a"), Color.FromHex("#1c1a14"), Color.FromHex("#fff2b0") },
        AdditiveShards: false, Spread: 3.2f, Life: 0.8f, Drop: 1.2f, Spin: 600f,
        Flash: Color.FromHex("#fff0c0") * 0.7f, FlashSize: 1.2f);

    /// <summary>A coin taken: a small ring of gold glints.</summary>
    public static BurstDesign CoinSparkle() => new(
        "EffectCoin", Shards: 10, Spark, new Vector3(0.3f),
        new[] { Palette.CoinGold, Color.FromHex("#fff6c8") },
        AdditiveShards: true, Spread: 1.8f, Life: 0.6f, Drop: -0.6f, Spin: 0f,
        Flash: Palette.CoinGold * 0.6f, FlashSize: 1f, Depth: 0.2f);

    /// <summary>A magnet taken: red and steel sparks pulled out in a wide ring.</summary>
    public static BurstDesign Magnet() => new(
        "EffectMagnet", Shards: 16, Spark, new Vector3(0.34f),
        new[] { Palette.Danger, Color.FromHex("#d8deea"), Palette.NeonCyan },
        AdditiveShards: true, Spread: 3.6f, Life: 0.9f, Drop: 0f, Spin: 0f,
        Flash: Palette.Danger * 0.6f, FlashSize: 1.6f, Depth: 0.15f);

    /// <summary>A tree cut: green needles and brown splinters.</summary>
    public static BurstDesign TreeSplinters() => new(
        "KillEffectTree", Shards: 18, Chip, new Vector3(0.3f, 0.42f, 0.3f),
        new[] { Color.FromHex("#3fae3a"), Color.FromHex("#7a4a22"), Color.FromHex("#8fdc5a"), Color.FromHex("#5a3616") },
        AdditiveShards: false, Spread: 4.6f, Life: 1f, Drop: 2.6f, Spin: 160f,
        Flash: null, FlashSize: 0f, Stretch: 2.2f);

    /// <summary>An enemy slashed: bright white-cyan streaks and a magenta flash.</summary>
    public static BurstDesign EnemySlash() => new(
        "KillEffectEnemy", Shards: 14, Bead, new Vector3(0.16f, 0.16f, 0.16f),
        new[] { Color.FromHex("#ffffff"), Palette.NeonCyan, Palette.NeonMagenta },
        AdditiveShards: true, Spread: 4.6f, Life: 0.7f, Drop: 0.3f, Spin: 0f,
        Flash: Palette.NeonMagenta * 0.55f, FlashSize: 1.4f, Depth: 0.25f, Stretch: 4.5f);

    /// <summary>A star knocked away: silver sparks.</summary>
    public static BurstDesign ShurikenSparks() => new(
        "KillEffectShuriken", Shards: 12, Spark, new Vector3(0.2f),
        new[] { Color.FromHex("#e8edf5"), Color.FromHex("#9aa6b8"), Color.FromHex("#ffffff") },
        AdditiveShards: true, Spread: 3f, Life: 0.6f, Drop: 1.4f, Spin: 0f,
        Flash: Color.FromHex("#dfe8ff") * 0.5f, FlashSize: 1.1f, Stretch: 2f);
}
