/*
 * Builds one canvas carrying a single CrossPromotionControl and two hidden panels, one for each
 * advertised game. The public Build overloads settle which settings supply the store links, and
 * the private Panel method lays out a game's card and wires its buttons back to the shared
 * control. Panels and links are tied together by a game number, 0 or 1, which the buttons pass to
 * the control.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Services.Settings;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Services.Promotion;

/// <summary>
/// The promotion of the sibling games, for any screen: its own canvas above the screen's interface, with one panel
/// per game (hidden until the control picks one) and their close and download buttons.
/// </summary>
public static class CrossPromotionBuilder
{
    public const string CanvasName = "PromotionCanvas";
    public const string FirstPanelName = "LinkStorePanel";
    /// <summary>
    /// Begins with the whole of FirstPanelName, so a search by prefix for the first panel would
    /// match this one too; compare full names.
    /// </summary>
    public const string SecondPanelName = "LinkStorePanel2";
    public const int SortOrder = 60;

    private sealed record Sibling(string Name, string Title, string Line, Color Accent, Texture2D Picture);

    /// <summary>The promotion with the host's installed settings (the defaults on a bare host).</summary>
    public static CrossPromotionControl Build(GameHost host) =>
        Build(host, host.Services.Find<ServiceContext>()?.Settings ?? ServiceSettings.Defaults);

    /// <summary>
    /// Takes the settings explicitly, so a caller can choose the links without a ServiceContext on
    /// the host. The links are read once, while building.
    /// </summary>
    public static CrossPromotionControl Build(GameHost host, ServiceSettings settings)
    {
        var canvas = host.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        // On the canvas rather than on a panel, so the control's own object stays active while
        // both panels are hidden.
        var control = canvas.AddComponent<CrossPromotionControl>();
        // The order matters: index 0 belongs to the panel built with game 0 and index 1 to the one
        // built with game 1. Swapping entries here alone would pair a panel with the other game's
        // link.
        control.StoreLinks = [settings.OspreyStoreLink, settings.MarlinStoreLink];
        control.FirstGamePanel = Panel(host, canvas.Transform, control, 0, FirstPanelName,
            new Sibling("Osprey", "OSPREY", "Soar between the towers\nand snatch the storm's sparks.", Palette.NeonCyan, ResultIcons.Star()));
        control.SecondGamePanel = Panel(host, canvas.Transform, control, 1, SecondPanelName,
            new Sibling("Marlin", "MARLIN", "Race the neon tide\nunder the harbour lights.", Palette.NeonMagenta, ResultIcons.Play()));
        return control;
    }

    /// <summary>
    /// Makes one game's panel and returns it hidden. The game number goes only to the button
    /// handlers, while the sibling supplies the texts, accent colour and picture.
    /// </summary>
    private static GameObject Panel(GameHost host, Transform parent, CrossPromotionControl control, int game, string name, Sibling sibling)
    {
        var panel = Backdrop(host, name, parent);
        // Child names start with the panel's name, which keeps the two panels' objects apart:
        // LinkStorePanelCard and LinkStorePanel2Card.
        var card = Card(host, name + "Card", panel.Transform, Middle, Vector2.Zero, new Vector2(460f, 640f)).Transform;
        card.GameObject.GetComponent<Panel>()!.BorderColor = sibling.Accent;

        Label(host, name + "Caption_Txt", card, Top, new Vector2(0f, 48f), new Vector2(400f, 30f), 22f, TextAlign.Center,
            "MORE FROM OUR STUDIO", Palette.PanelBorder);
        var picture = Card(host, name + "Picture", card, Top, new Vector2(0f, 220f), new Vector2(260f, 260f), sibling.Accent.WithAlpha(0.22f), 60f);
        picture.GetComponent<Panel>()!.BorderColor = sibling.Accent;
        Icon(host, name + "PictureMark_Img", picture.Transform, Middle, Vector2.Zero, 170f, sibling.Picture);
        Label(host, name + "Title_Txt", card, Top, new Vector2(0f, 404f), new Vector2(420f, 70f), 62f, TextAlign.Center,
            sibling.Title, sibling.Accent, outlined: true);
        Ads.HouseAdOverlay.TextRows(host, name + "Line", card, 460f, 22f, sibling.Line);

        var download = Button(host, name + "Download_Btn", card, Top, new Vector2(0f, 562f), new Vector2(300f, 84f),
            primary: true, caption: "DOWNLOAD", fontSize: 34f);
        // The lambda captures this call's own game parameter, so each panel's buttons keep
        // reporting their own number to the shared control.
        download.OnClick.AddListener(() => control.PressDownload(game));
        // The radius of 27 is half the 54 side, which makes the button a circle; change the two
        // together.
        var close = Button(host, name + "Close_Btn", card, new Vector2(1f, 0f), new Vector2(-38f, 38f), new Vector2(54f, 54f),
            primary: false, caption: "X", fontSize: 28f, radius: 27f);
        close.OnClick.AddListener(() => control.ClosePanel(game));
        var scope = panel.AddComponent<FocusScope>();
        scope.Main = download;
        scope.Back = close;
        panel.SetActive(false);
        return panel;
    }
}
