namespace Volta.Game.Shared;

/// <summary>Where the loading screen leads.</summary>
public enum LoadingKind
{
    ChooseCharacter = 0,
    GamePlay = 1,
    Pvp = 2,
    Music = 3,
}
