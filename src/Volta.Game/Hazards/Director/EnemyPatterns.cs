/*
 * Holds three hand-written enemy sequences as immutable arrays, built when the class is first
 * used. Each row of tuples goes through Build, which turns it into pattern entries in the written
 * order. A reader picks a list with ByIndex and steps through it by position, so moving a tuple
 * changes when that enemy comes.
 */
using System.Collections.Immutable;
using static Volta.Game.Hazards.Director.Direction;
using static Volta.Game.Hazards.Director.EnemyKind;

namespace Volta.Game.Hazards.Director;

/// <summary>
/// The run's level design: three fixed enemy pattern lists, walked entry by entry. Built once for the process and
/// never changed.
/// </summary>
public static class EnemyPatterns
{
    /// <summary>
    /// Goes with the cases of ByIndex: valid indexes run from 0 to ListCount - 1, so a new list
    /// needs both changed.
    /// </summary>
    public const int ListCount = 3;

    /// <summary>
    /// Short names keep the tables readable; N marks entries whose kind takes no side.
    /// </summary>
    private const Direction L = Left, R = Right, N = None;

    /// <summary>
    /// 43 entries, ending on an empty flag.
    /// </summary>
    public static readonly ImmutableArray<EnemyPatternEntry> PatternList1 = Build(
        (Bird, R), (Tree, R), (Bird, L), (Tree, R), (Tree, L), (Bird, R), (Tree, L), (FlagEmpty, N), (Shadow, R), (Tree, L),
        (Tree, L), (Shadow, L), (Tree, R), (Tree, R), (BatLord, R), (Tree, L), (Tree, L), (Tree, L), (BatLord, R), (Tree, L),
        (BatLord, L), (Tree, L), (Tree, R), (Bee, L), (Bee, L), (Tree, R), (Bee, R), (Bee, L), (Tree, L), (Tree, R),
        (Fly, L), (FlagEmpty, N), (Fly, R), (Fly, L), (Bird, L), (Tree, L), (Tree, L), (Egg, L), (Egg, R), (Tree, L),
        (Tree, R), (Egg, L), (FlagEmpty, N));

    /// <summary>
    /// 38 entries, the shortest of the three.
    /// </summary>
    public static readonly ImmutableArray<EnemyPatternEntry> PatternList2 = Build(
        (Shadow, R), (Tree, R), (Tree, L), (Shadow, L), (Shadow, R), (Tree, R), (Tree, R), (Fly, L), (Fly, R), (FlagEmpty, N),
        (Fly, R), (Tree, R), (Tree, L), (Bee, R), (Bee, L), (FlagEmpty, N), (Tree, R), (Bee, R), (Tree, R), (Bird, R),
        (Bird, L), (Tree, R), (Tree, R), (Shadow, R), (Bird, L), (Egg, R), (Tree, L), (Tree, L), (Egg, R), (Egg, R),
        (Tree, L), (Egg, L), (BatLord, R), (BatLord, L), (Shadow, R), (Tree, R), (BatLord, R), (Tree, L));

    /// <summary>
    /// 45 entries. Its one empty flag carries R instead of N, which makes no difference because
    /// that kind ignores the direction.
    /// </summary>
    public static readonly ImmutableArray<EnemyPatternEntry> PatternList3 = Build(
        (BatLord, R), (Tree, R), (BatLord, R), (BatLord, L), (Tree, R), (Tree, L), (BatLord, R), (Bee, R), (Bee, L), (Tree, R),
        (Tree, R), (Shadow, R), (Bee, L), (Bee, R), (Bee, R), (Tree, L), (Tree, L), (Shadow, R), (Shadow, L), (Tree, R),
        (Tree, R), (Shadow, L), (Tree, R), (Tree, R), (FlagEmpty, R), (Fly, L), (Tree, R), (Fly, R), (Fly, L), (Tree, R),
        (Tree, R), (Bird, R), (Bird, L), (Tree, R), (Bird, L), (Bird, R), (Tree, R), (Tree, R), (Egg, L), (Egg, R),
        (Egg, R), (Tree, L), (Egg, R), (Shadow, R), (Tree, L));

    /// <summary>List 0, 1 or 2; any other number gives an empty list.</summary>
    public static ImmutableArray<EnemyPatternEntry> ByIndex(int index) => index switch
    {
        0 => PatternList1,
        1 => PatternList2,
        2 => PatternList3,
        _ => ImmutableArray<EnemyPatternEntry>.Empty,
    };

    private static ImmutableArray<EnemyPatternEntry> Build(params (EnemyKind Type, Direction Direction)[] entries)
    {
        // The capacity must equal the number of entries added, because MoveToImmutable throws when
        // the builder is not exactly full.
        var builder = ImmutableArray.CreateBuilder<EnemyPatternEntry>(entries.Length);
        foreach (var (type, direction) in entries) builder.Add(new EnemyPatternEntry(type, direction));
        // Hands over the builder's own array without copying it.
        return builder.MoveToImmutable();
    }
}
