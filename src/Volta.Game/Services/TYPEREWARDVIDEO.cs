namespace Volta.Game.Services;

/// <summary>What the next earned rewarded-video reward pays for.</summary>
public enum TYPEREWARDVIDEO
{
    NONE = 0,
    REVIVE_ADS = 1,
    X2COIN = 2,
}
