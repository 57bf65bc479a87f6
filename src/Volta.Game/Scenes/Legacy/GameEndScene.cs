/*
 * Lays out the stage, its titles and three tap signs, then hands the two empty titles to a
 * GameEndMenu, which fills them at its start and acts on the name of the sign hit.
 */
using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>The older 3D end-of-run menu: the best score and the height reached over three signs.</summary>
public sealed class GameEndScene : ISceneBuilder
{
    /// <summary>
    /// GameEndMenu searches the hit object's name for "play", "Menu" or "leader", case-sensitively,
    /// so a rename that loses its part leaves that sign without an action.
    /// </summary>
    public const string PlayName = "playAgainButton";
    public const string MenuName = "MenuButton";
    public const string LeaderboardName = "leaderboardButton";

    public string Name => SceneNames.GameEnd;

    public void Build(GameHost host)
    {
        LegacyStage.Build(host);
        LegacyStage.Title(host, "GameEndTitle", "GAME OVER", LegacyStage.OnSignPlane(0f, 10f), 2.6f, Palette.NeonMagenta);
        var best = LegacyStage.Title(host, "BestScoreText", "", LegacyStage.OnSignPlane(0f, 6.4f), 1.5f, Palette.CoinGold);
        var height = LegacyStage.Title(host, "HeightText", "", LegacyStage.OnSignPlane(0f, 4.2f), 1.5f, Palette.TextWhite);

        MenuSign.Build(host, PlayName, "PLAY AGAIN", LegacyStage.OnSignPlane(0f, -0.6f), primary: true);
        MenuSign.Build(host, LeaderboardName, "HIGH SCORES", LegacyStage.OnSignPlane(0f, -4.2f), primary: false);
        MenuSign.Build(host, MenuName, "MENU", LegacyStage.OnSignPlane(0f, -7.8f), primary: false);

        var menu = host.CreateObject("GameEndMenu").AddComponent<GameEndMenu>();
        // Both texts must be set before the menu's Start, which writes them once and skips a null
        // one.
        menu.BestScoreText = best;
        menu.CurrentScoreText = height;
    }
}
