using System.Collections.Immutable;
using static Volta.Game.Hazards.DIRECTION;
using static Volta.Game.Hazards.TYPE_ENEMY;

namespace Volta.Game.Hazards;

/// <summary>
/// The run's level design: three fixed enemy pattern lists, walked entry by entry. Built once for the process and
/// never changed.
/// </summary>
public static class EnemyPatterns
{
    public const int ListCount = 3;

    private const DIRECTION L = LEFT, R = RIGHT, N = NOTHING;

    public static readonly ImmutableArray<EntityEnemy> listEnemyAI1 = Build(
        (BIRD, R), (TREE, R), (BIRD, L), (TREE, R), (TREE, L), (BIRD, R), (TREE, L), (FLAGEMPTY, N), (SHADOW, R), (TREE, L),
        (TREE, L), (SHADOW, L), (TREE, R), (TREE, R), (BATLORD, R), (TREE, L), (TREE, L), (TREE, L), (BATLORD, R), (TREE, L),
        (BATLORD, L), (TREE, L), (TREE, R), (BEE, L), (BEE, L), (TREE, R), (BEE, R), (BEE, L), (TREE, L), (TREE, R),
        (FLY, L), (FLAGEMPTY, N), (FLY, R), (FLY, L), (BIRD, L), (TREE, L), (TREE, L), (EGG, L), (EGG, R), (TREE, L),
        (TREE, R), (EGG, L), (FLAGEMPTY, N));

    public static readonly ImmutableArray<EntityEnemy> listEnemyAI2 = Build(
        (SHADOW, R), (TREE, R), (TREE, L), (SHADOW, L), (SHADOW, R), (TREE, R), (TREE, R), (FLY, L), (FLY, R), (FLAGEMPTY, N),
        (FLY, R), (TREE, R), (TREE, L), (BEE, R), (BEE, L), (FLAGEMPTY, N), (TREE, R), (BEE, R), (TREE, R), (BIRD, R),
        (BIRD, L), (TREE, R), (TREE, R), (SHADOW, R), (BIRD, L), (EGG, R), (TREE, L), (TREE, L), (EGG, R), (EGG, R),
        (TREE, L), (EGG, L), (BATLORD, R), (BATLORD, L), (SHADOW, R), (TREE, R), (BATLORD, R), (TREE, L));

    public static readonly ImmutableArray<EntityEnemy> listEnemyAI3 = Build(
        (BATLORD, R), (TREE, R), (BATLORD, R), (BATLORD, L), (TREE, R), (TREE, L), (BATLORD, R), (BEE, R), (BEE, L), (TREE, R),
        (TREE, R), (SHADOW, R), (BEE, L), (BEE, R), (BEE, R), (TREE, L), (TREE, L), (SHADOW, R), (SHADOW, L), (TREE, R),
        (TREE, R), (SHADOW, L), (TREE, R), (TREE, R), (FLAGEMPTY, R), (FLY, L), (TREE, R), (FLY, R), (FLY, L), (TREE, R),
        (TREE, R), (BIRD, R), (BIRD, L), (TREE, R), (BIRD, L), (BIRD, R), (TREE, R), (TREE, R), (EGG, L), (EGG, R),
        (EGG, R), (TREE, L), (EGG, R), (SHADOW, R), (TREE, L));

    /// <summary>List 0, 1 or 2; any other number gives an empty list.</summary>
    public static ImmutableArray<EntityEnemy> ByIndex(int index) => index switch
    {
        0 => listEnemyAI1,
        1 => listEnemyAI2,
        2 => listEnemyAI3,
        _ => ImmutableArray<EntityEnemy>.Empty,
    };

    private static ImmutableArray<EntityEnemy> Build(params (TYPE_ENEMY Type, DIRECTION Direction)[] entries)
    {
        var builder = ImmutableArray.CreateBuilder<EntityEnemy>(entries.Length);
        foreach (var (type, direction) in entries) builder.Add(new EntityEnemy(type, direction));
        return builder.MoveToImmutable();
    }
}
