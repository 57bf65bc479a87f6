/*
 * Builds the older menu out of 3D objects and hands LegacyMainMenu what it needs.
 * LegacyStage.Build runs first because it returns the camera; titles and signs are then placed
 * through OnSignPlane, so they stay in front of that camera if CameraAt changes. The menu
 * component comes last, when the camera and the play sign's material exist.
 */
using Volta.Engine;
using Volta.Engine.Scenes;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.Legacy;

/// <summary>The older 3D menu: the game's name over five signs standing in the night street.</summary>
public sealed class LegacyMenuScene : ISceneBuilder
{
    public const string PlayName = "playButton";
    public const string WallRunName = "wallRunButton";
    public const string LeaderboardName = "leaderboardButton";
    public const string MoreGamesName = "moreGamesButton";
    public const string ExitName = "exitButton";

    /// <summary>The more-games link the menu opens.</summary>
    public const string MoreGamesLink = "https://example.org/volta-hero/more-games";

    public string Name => SceneNames.LegacyMenu;

    public void Build(GameHost host)
    {
        var camera = LegacyStage.Build(host);
        LegacyStage.Title(host, "MenuTitle", "VOLTA", LegacyStage.OnSignPlane(0f, 10.2f), 3.4f, Palette.NeonCyan);
        LegacyStage.Title(host, "MenuSubtitle", "HERO", LegacyStage.OnSignPlane(0f, 6.8f), 2.6f, Palette.NeonMagenta);

        // Created here so that the sign and menu.PlayMaterial hold the same material; without the
        // face argument MenuSign.Build would make its own.
        var playFace = MenuSign.Face(primary: true);
        MenuSign.Build(host, PlayName, "PLAY", LegacyStage.OnSignPlane(0f, 2.8f), primary: true, face: playFace);
        // Signs step down by 3.4: a frame is 2.3 + 0.5 = 2.8 high, which leaves a gap of 0.6.
        MenuSign.Build(host, WallRunName, "WALL RUN", LegacyStage.OnSignPlane(0f, -0.6f), primary: false);
        MenuSign.Build(host, LeaderboardName, "HIGH SCORES", LegacyStage.OnSignPlane(0f, -4f), primary: false);
        MenuSign.Build(host, MoreGamesName, "MORE GAMES", LegacyStage.OnSignPlane(0f, -7.4f), primary: false);
        MenuSign.Build(host, ExitName, "EXIT", LegacyStage.OnSignPlane(0f, -10.8f), primary: false);

        var menu = host.CreateObject("LegacyMainMenu").AddComponent<LegacyMainMenu>();
        menu.AimCamera = camera;
        menu.MoreGamesLink = MoreGamesLink;
        menu.PlayMaterial = playFace;
        menu.PlayTexture = LegacyPictures.PlayFace();
    }
}
