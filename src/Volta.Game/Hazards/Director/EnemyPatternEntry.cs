namespace Volta.Game.Hazards.Director;

/// <summary>
/// One entry of an enemy pattern list. A value type, so reading an entry out of a list hands over a copy and the
/// lists themselves can never be changed through it.
/// </summary>
public struct EnemyPatternEntry
{
    private EnemyKind _typeEnemy;
    private Direction _direction;

    public EnemyPatternEntry(EnemyKind typeEnemy, Direction direction)
    {
        _typeEnemy = typeEnemy;
        _direction = direction;
    }

    public EnemyKind TypeEnemy
    {
        readonly get => _typeEnemy;
        set => _typeEnemy = value;
    }

    public Direction Direction
    {
        readonly get => _direction;
        set => _direction = value;
    }

    public override readonly string ToString() => $"{_typeEnemy} {_direction}";
}
