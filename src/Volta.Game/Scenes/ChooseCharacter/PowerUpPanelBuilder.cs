using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>
/// The power-up panel, from which every run starts: its stock of power-ups goes into "Contents"; below them the play
/// button of a normal run and the music and PVP starts, which say they come later until their modes exist.
/// </summary>
internal static class PowerUpPanelBuilder
{
    public const string PanelName = "PowerUpPanel";
    public const string PlayButtonName = "PlayPowerUp_Btn";
    public const string CloseButtonName = "ClosePowerUp_Btn";
    public const string MusicButtonName = "PlayMusic_Btn";
    public const string PvpButtonName = "PlayPvp_Btn";
    public const string ShopButtonName = "ShopPowerUp_Btn";

    public static GameObject Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var (panel, contents, card) = HubParts.Overlay(host, canvas, PanelName, "POWER-UPS", CloseButtonName, hub.PressClosePowerUpPanel,
            new Vector2(490f, 700f), new Vector2(0f, 40f));
        HubParts.ComingLine(host, contents, "Revive, start shield and the rushes\nwill be stocked here before a run.");

        Button(host, ShopButtonName, card, Top, new Vector2(0f, 330f), new Vector2(260f, 70f), primary: false, caption: "SHOP",
            mark: UiStyle.CoinIcon(), fontSize: 28f).OnClick.AddListener(hub.PressShopPanelFromPowerUp);

        var play = Button(host, PlayButtonName, card, Top, new Vector2(0f, 460f), new Vector2(360f, 110f), primary: true,
            caption: "PLAY", mark: ResultIcons.Play(), fontSize: 52f);
        play.OnClick.AddListener(hub.PressPlayFromPowerUp);

        LaterButton(host, card, MusicButtonName, -118f, "MUSIC");
        LaterButton(host, card, PvpButtonName, 118f, "PVP");
        return panel;
    }

    /// <summary>A start for a mode still to come: in view, greyed, and saying so.</summary>
    private static void LaterButton(GameHost host, Transform card, string name, float x, string caption)
    {
        var button = Button(host, name, card, Top, new Vector2(x, 600f), new Vector2(210f, 76f), primary: false, caption: caption, fontSize: 28f);
        button.Interactable = false;
        Label(host, name + "Soon_Txt", button.Transform, Top, new Vector2(0f, 92f), new Vector2(200f, 24f), 18f, TextAlign.Center,
            "COMING SOON", Palette.PanelBorder);
    }
}
