using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Matchmaking;

/// <summary>
/// A scene for testers: a stand-in for the hub's power-up panel with its PVP button, the matchmaking overlay and the
/// offline notice, wired as the hub wires them. Pressing PVP starts the search and, once the opponent is found, the
/// match.
/// </summary>
public sealed class MatchmakingTesterScene : ISceneBuilder
{
    public const string SceneName = SceneNames.PvpMatchmaking;
    public const string PowerUpPanelName = "PowerUp_Panel";
    public const string PvpButtonName = "PVP_Btn";

    public string Name => SceneName;

    public void Build(GameHost host)
    {
        var camera = host.CreateObject("MatchmakingCamera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.SkyTop;

        var canvas = host.CreateObject("PowerUpCanvas");
        canvas.AddComponent<Canvas>();
        var powerUp = host.CreateObject(PowerUpPanelName, canvas.Transform);
        powerUp.AddComponent<UiRect>().Stretch();
        var card = Card(host, PowerUpPanelName + "Card", powerUp.Transform, Middle, Vector2.Zero, new Vector2(460f, 360f)).Transform;
        Label(host, "PowerUpTitle_Txt", card, Top, new Vector2(0f, 60f), new Vector2(420f, 60f), 46f, TextAlign.Center,
            "POWER-UPS", Palette.CoinGold, outlined: true);
        Label(host, "PowerUpHint_Txt", card, Top, new Vector2(0f, 118f), new Vector2(420f, 34f), 22f, TextAlign.Center,
            "Choose a mode", UiStyle.PanelBorder);
        var pvp = Button(host, PvpButtonName, card, Top, new Vector2(0f, 250f), new Vector2(260f, 100f), primary: true,
            caption: "PVP", fontSize: 48f);

        var matchmaking = MatchmakingPanelBuilder.Build(host);
        var offline = OfflineAlertBuilder.Build(host);
        pvp.OnClick.AddListener(() => PvpMatchmaking.Open(host, powerUp, matchmaking, offline));
    }
}
