/*
 * Builds the offline notice on its own canvas: a backdrop, a card with two labels and an OK button
 * whose click goes to the CheckInternetControl on the panel. The panel is returned switched off,
 * and PvpMatchmaking.Open switches it on when the network is not reachable.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Matchmaking;

/// <summary>The notice that a match needs a connection: a card with an OK button that puts it away. Built hidden.</summary>
public static class OfflineAlertBuilder
{
    public const string CanvasName = "CheckInternetCanvas";
    public const string PanelName = "CheckInternet_Panel";
    public const string CloseButtonName = "CloseAlert_Btn";
    public const int SortOrder = 45;

    public static GameObject Build(GameHost host)
    {
        var canvas = host.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var panel = Backdrop(host, PanelName, canvas.Transform);
        var card = Card(host, PanelName + "Card", panel.Transform, Middle, Vector2.Zero, new Vector2(440f, 300f)).Transform;
        Label(host, "CheckInternetTitle_Txt", card, Top, new Vector2(0f, 58f), new Vector2(400f, 56f), 44f, TextAlign.Center,
            "NO CONNECTION", Palette.Danger, outlined: true);
        Label(host, "CheckInternetHint_Txt", card, Top, new Vector2(0f, 130f), new Vector2(400f, 70f), 26f, TextAlign.Center,
            "Connect to the internet\nto play a PVP match.", UiStyle.TextColor);
        // Added before the button because the click listener is bound to this instance.
        var alert = panel.AddComponent<Services.Network.CheckInternetControl>();
        Button(host, CloseButtonName, card, Top, new Vector2(0f, 232f), new Vector2(200f, 80f), primary: true, caption: "OK",
            fontSize: 38f).OnClick.AddListener(alert.PressCloseAlert);
        // The canvas stays active, so SetActive(true) on the returned panel is enough to bring the
        // notice up.
        panel.SetActive(false);
        return panel;
    }
}
