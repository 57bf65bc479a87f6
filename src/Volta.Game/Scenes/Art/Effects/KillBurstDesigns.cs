using System.Numerics;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>The burst of a kill, in the colours of the enemy that died, with a hot white core so it reads as a win.</summary>
public static class KillBurstDesigns
{
    private static readonly Mesh Chip = Primitives.Cube(1f);

    /// <summary>Object-name parts of the killable enemies and the colours of their looks.</summary>
    public static readonly (string NamePart, string[] Colours)[] Enemies =
    {
        ("BeeEnemy", new[] { "#ffd21f", "#1c1408", "#fff6c0" }),
        ("BirdEnemy", new[] { "#e8242c", "#ffffff", "#ffe08a" }),
        ("BatLordEnemy", new[] { "#6a2c9c", "#9b4fd6", "#ffc93c" }),
        ("FlyEnemy", new[] { "#2fd15a", "#0f6b3a", "#d0202a" }),
        ("ShadeEnemy", new[] { "#3a2a5a", "#b48cff", "#fff36b" }),
        ("Egg", new[] { "#fbf6ea", "#8a5a34", "#ffd96a" }),
        ("squaril", new[] { "#d2783a", "#8a4a22", "#ffe2b8" }),
        ("ninjaShuriken", new[] { "#e3e8f2", "#9aa3b5", "#ffffff" }),
    };

    public static BurstDesign For(string namePart, string[] colours)
    {
        var c = new Color[colours.Length];
        for (int i = 0; i < c.Length; i++) c[i] = Color.FromHex(colours[i]);
        return new BurstDesign("KillBurst" + namePart, Shards: 16, Chip, new Vector3(0.36f),
            c, AdditiveShards: false, Spread: 5.2f, Life: 0.8f, Drop: 1.6f, Spin: 520f,
            Flash: Color.FromHex("#ffffff") * 0.8f, FlashSize: 2.2f, Depth: 0.3f, Stretch: 1.4f);
    }
}
