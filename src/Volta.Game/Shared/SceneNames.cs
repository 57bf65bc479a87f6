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

    // The older screens: the logo, the 3D menu, the 3D end-of-run menu and the online high-score table.
    public const string Logo = "Logo";
    public const string LegacyMenu = "LegacyMenu";
    public const string GameEnd = "GameEnd";
    public const string HighScores = "highScores";

    // Scenes for testers: a normal run set up to show one thing at once.
    public const string BossArena = "BossArena";
    public const string FormArena = "FormArena";
    public const string PvpMatchmaking = "PvpMatchmaking";
}
