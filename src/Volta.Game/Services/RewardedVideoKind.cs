namespace Volta.Game.Services;

/// <summary>What the next earned rewarded-video reward pays for.</summary>
public enum RewardedVideoKind
{
    None = 0,
    Revive = 1,
    DoubleCoins = 2,
}
