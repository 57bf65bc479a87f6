namespace Volta.Game.Hazards;

/// <summary>
/// One entry of an enemy pattern list. A value type, so reading an entry out of a list hands over a copy and the
/// lists themselves can never be changed through it.
/// </summary>
public struct EntityEnemy
{
    private TYPE_ENEMY typeEnemy;
    private DIRECTION direction;

    public EntityEnemy(TYPE_ENEMY _typeEnemy, DIRECTION _direction)
    {
        typeEnemy = _typeEnemy;
        direction = _direction;
    }

    public TYPE_ENEMY TypeEnemy
    {
        readonly get => typeEnemy;
        set => typeEnemy = value;
    }

    public DIRECTION Direction
    {
        readonly get => direction;
        set => direction = value;
    }

    public override readonly string ToString() => $"{typeEnemy} {direction}";
}
