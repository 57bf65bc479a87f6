namespace Volta.Game.Progress.Hub;

/// <summary>The view the hub opens in.</summary>
public enum MainMenuPanel
{
    Normal = 0,
    ChooseCharacter = 1,
    ChoosePet = 2,
    PowerUp = 3,
}
