namespace Volta.Game.Hazards.Director;

/// <summary>The kind of a pattern entry; each kind but the last has a pair of wall templates.</summary>
public enum EnemyKind
{
    Bee = 0,
    BatLord = 1,
    Bird = 2,
    Shadow = 3,
    Fly = 4,
    Egg = 5,
    Tree = 6,
    /// <summary>Spawns the single empty-flag template; the direction is not used.</summary>
    FlagEmpty = 7,
}
