namespace Volta.Game.Progress;

/// <summary>The view the hub opens in.</summary>
public enum TypePanelMainMenu
{
    NORMAL = 0,
    CHOOSECHARACTER = 1,
    CHOOSEPET = 2,
    POWERUP = 3,
}
