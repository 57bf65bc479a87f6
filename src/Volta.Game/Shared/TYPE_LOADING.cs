namespace Volta.Game.Shared;

/// <summary>Where the loading screen leads.</summary>
public enum TYPE_LOADING
{
    CHOOSE_CHARACTER = 0,
    GAME_PLAY = 1,
    PVP = 2,
    MUSIC = 3,
}
