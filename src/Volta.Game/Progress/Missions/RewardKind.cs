namespace Volta.Game.Progress.Missions;

/// <summary>The currency a mission pays.</summary>
public enum RewardKind
{
    Coin = 0,
    Gem = 1,
}
