using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>
/// The wall enemies. The hero tells them apart only by name parts and tags, so these names are fixed: chasers (bee,
/// fly) carry the tag "BeeEnemy", the rest "enemy"; trees are hazards by their name.
/// </summary>
public static class EnemyTemplates
{
    public const string BeeLeft = "BeeEnemyLeft", BeeRight = "BeeEnemyRight";
    public const string BatLordLeft = "BatLordEnemyLeft", BatLordRight = "BatLordEnemyRight";
    public const string BirdLeft = "BirdEnemyLeft", BirdRight = "BirdEnemyRight";
    public const string ShadeLeft = "ShadeEnemyLeft", ShadeRight = "ShadeEnemyRight";
    public const string FlyLeft = "FlyEnemyLeft", FlyRight = "FlyEnemyRight";
    public const string EggLeft = "EggLeft", EggRight = "EggRight";
    public const string TreeLeft = "treeLeft", TreeRight = "treeRight";
    /// <summary>The empty pattern entry brings a star thrower onto a wall.</summary>
    public const string FlagEmpty = "ClimbingThrower";
    public const string Star = "ninjaShuriken";
    public const string Walker = "squarilWalker";

    public static void AddTo(GameHost host, RunTemplates set)
    {
        Pair(host, set.Bee, BeeLeft, BeeRight, Tags.BeeEnemy, new Color(1f, 0.85f, 0.1f));
        Pair(host, set.BatLord, BatLordLeft, BatLordRight, Tags.Enemy, new Color(0.5f, 0.2f, 0.7f));
        Pair(host, set.Bird, BirdLeft, BirdRight, Tags.Enemy, new Color(0.9f, 0.2f, 0.2f));
        Pair(host, set.Shadow, ShadeLeft, ShadeRight, Tags.Enemy, new Color(0.1f, 0.1f, 0.15f));
        Pair(host, set.Fly, FlyLeft, FlyRight, Tags.BeeEnemy, new Color(0.3f, 0.9f, 0.3f));
        Pair(host, set.Egg, EggLeft, EggRight, Tags.Enemy, new Color(0.95f, 0.95f, 0.9f));
        Pair(host, set.Tree, TreeLeft, TreeRight, Tags.Enemy, new Color(0.2f, 0.6f, 0.2f));
        set.FlagEmpty = StandInTemplate.Make(host, FlagEmpty, Tags.Enemy, new Color(0.1f, 0.15f, 0.4f));
        set.TestObjects.Add(StandInTemplate.Make(host, Walker, Tags.Enemy, new Color(0.6f, 0.4f, 0.2f)));
    }

    private static void Pair(GameHost host, List<Volta.Engine.Core.GameObject> list, string left, string right, string tag, Color color)
    {
        list.Add(StandInTemplate.Make(host, left, tag, color));
        list.Add(StandInTemplate.Make(host, right, tag, color));
    }
}
