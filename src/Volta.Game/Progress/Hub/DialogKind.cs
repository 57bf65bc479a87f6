namespace Volta.Game.Progress.Hub;

/// <summary>What the hub's shared dialog says is short.</summary>
public enum DialogKind
{
    MoreCoins = 0,
    MoreGems = 1,
}
