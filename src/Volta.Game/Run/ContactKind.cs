
namespace Volta.Game.Run;

/// <summary>What a touched object is to the hero.</summary>
public enum ContactKind
{
    Ignored,
    ShieldPickup,
    GemPickup,
    RocketPickup,
    GoldPickup,
    EnemyOrHazard,
    Coin,
    MusicNote,
    MusicObstacle,
    MagnetPickup,
}
