namespace Volta.Game.Hazards;

/// <summary>The kind of a pattern entry; each kind but the last has a pair of wall templates.</summary>
public enum TYPE_ENEMY
{
    BEE = 0,
    BATLORD = 1,
    BIRD = 2,
    SHADOW = 3,
    FLY = 4,
    EGG = 5,
    TREE = 6,
    /// <summary>Spawns the single empty-flag template; the direction is not used.</summary>
    FLAGEMPTY = 7,
}
