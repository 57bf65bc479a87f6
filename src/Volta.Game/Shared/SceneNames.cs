namespace Volta.Game.Shared;

/// <summary>The scene names; exact texts.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Tutorial = "Tutorial";
    public const string Loading = "Loading";
    public const string ChooseCharacter = "ChooseCharacter";
    public const string GamePlay = "GamePlay";
    public const string Pvp = "PVP";
    public const string MainMenuMusic = "MainMenuMusic";
    public const string ModeMusic = "ModeMusic";

    // Scenes for testers: a normal run set up to show one thing at once.
    public const string BossArena = "BossArena";
    public const string FormArena = "FormArena";
    public const string PvpMatchmaking = "PvpMatchmaking";
}
