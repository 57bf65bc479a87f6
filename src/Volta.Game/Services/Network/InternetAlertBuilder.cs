/*
 * Builds the alert as a canvas holding a backdrop panel, with a card of text and one button on it,
 * and returns the control that sits on the panel. The panel starts inactive, so a caller shows the
 * alert by activating the control's GameObject, and the button deactivates it again.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Services.Network;

/// <summary>The no-network alert, for any screen: its own canvas above the screen's interface, the alert built hidden.</summary>
public static class InternetAlertBuilder
{
    public const string PanelName = "CheckInternetPanel";
    public const string CloseButtonName = "CloseAlert_Btn";

    public const string CanvasName = "CheckInternetCanvas";
    /// <summary>
    /// Greater than the promotion canvas's 60, so the two canvases do not tie.
    /// </summary>
    public const int SortOrder = 70;

    public static CheckInternetControl Build(GameHost host)
    {
        var canvas = host.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var panel = Backdrop(host, PanelName, canvas.Transform);
        // The control must sit on the panel, not the canvas, because PressCloseAlert deactivates
        // the object it is on.
        var control = panel.AddComponent<CheckInternetControl>();
        var card = Card(host, "CheckInternetCard", panel.Transform, Middle, Vector2.Zero, new Vector2(440f, 300f)).Transform;
        Label(host, "CheckInternetTitle_Txt", card, Top, new Vector2(0f, 56f), new Vector2(400f, 48f), 38f, TextAlign.Center,
            "NO CONNECTION", Palette.NeonMagenta, outlined: true);
        Ads.HouseAdOverlay.TextRows(host, "CheckInternetLine", card, 118f, 24f, "PVP needs the internet.\nCheck your connection and try again.");
        var close = Button(host, CloseButtonName, card, Top, new Vector2(0f, 228f), new Vector2(200f, 76f), primary: true, caption: "OK");
        close.OnClick.AddListener(control.PressCloseAlert);
        // The alert has a single button, so it serves as both the main and the back choice.
        var scope = panel.AddComponent<FocusScope>();
        scope.Main = close;
        scope.Back = close;
        panel.SetActive(false);
        return control;
    }
}
