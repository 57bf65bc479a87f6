/*
 * Builds two hidden pop-ups on the canvas: the "not enough" dialog, whose texts, picture and buy
 * button are handed to a DialogControl to change, and a gem notice with fixed text and an OK
 * button. Build creates both but returns only the dialog's control. Each control sits on its own
 * backdrop and holds a reference to that same object as the panel it manages.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Menus;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The shared "not enough" dialog, and the plain gem notice beside it; both hidden.</summary>
internal static class DialogPanelBuilder
{
    public const string DialogName = "DialogPanel";
    public const string BuyMoreButtonName = "BuyMore_Btn";
    public const string CloseButtonName = "CloseDialog_Btn";
    public const string GemNoticeName = "DialogNotEnoughGem";

    public static DialogControl Build(GameHost host, Transform canvas, Volta.Engine.Audio.AudioSource click)
    {
        var panel = Backdrop(host, DialogName, canvas);
        var dialog = panel.AddComponent<DialogControl>();
        dialog.DialogPanel = panel;
        dialog.ClickAudio = click;
        var card = Card(host, "DialogCard", panel.Transform, Middle, Vector2.Zero, new Vector2(440f, 380f));
        card.AddComponent<PanelIntro>();
        var k = card.Transform;
        // Title, picture and buy caption all start in their coin version, so the dialog is
        // consistent before DialogControl changes it.
        dialog.TitleDialogText = Label(host, "TitleDialog_Txt", k, Top, new Vector2(0f, 50f), new Vector2(400f, 50f), 40f,
            TextAlign.Center, DialogControl.MoreCoinsTitle, Palette.NeonMagenta, outlined: true);
        dialog.ContentText = Label(host, "Content_Txt", k, Top, new Vector2(0f, 116f), new Vector2(400f, 40f), 28f, TextAlign.Center, "");
        dialog.BuyMoreImage = Icon(host, "BuyMore_Img", k, Top, new Vector2(0f, 182f), 64f, UiStyle.CoinIcon());
        // Order matters to code that picks by index: 0 is the coin picture, 1 the gem picture.
        dialog.ListImageBuyMore = new List<Texture2D?> { UiStyle.CoinIcon(), UiStyle.GemIcon() };

        var buy = Button(host, BuyMoreButtonName, k, Top, new Vector2(-100f, 310f), new Vector2(180f, 76f), primary: true,
            caption: "Buy Coin", fontSize: 28f);
        dialog.BuyMoreButton = buy;
        // The caption is found by the child name, the button's name plus "Label". If that naming
        // changes in the Button helper, this quietly becomes null and the caption can no longer be
        // changed from here.
        dialog.BuyMoreText = buy.Transform.Find(BuyMoreButtonName + "Label")?.GameObject.GetComponent<Text>();
        var closeDialog = Button(host, CloseButtonName, k, Top, new Vector2(100f, 310f), new Vector2(180f, 76f), primary: false,
            caption: "CLOSE", fontSize: 28f);
        closeDialog.OnClick.AddListener(dialog.PressCloseDialog);
        var focus = panel.AddComponent<FocusScope>();
        focus.Main = buy;
        focus.Back = closeDialog;
        // Switched off last, once the parts are built and wired; hiding the backdrop hides the
        // card under it.
        panel.SetActive(false);

        BuildGemNotice(host, canvas);
        return dialog;
    }

    /// <summary>
    /// Neither returned nor stored, so other code has to reach the notice through the scene, for
    /// example by GemNoticeName.
    /// </summary>
    private static void BuildGemNotice(GameHost host, Transform canvas)
    {
        var panel = Backdrop(host, GemNoticeName, canvas);
        var notice = panel.AddComponent<DialogNotEnoughGem>();
        notice.Dialog = panel;
        var card = Card(host, "GemNoticeCard", panel.Transform, Middle, Vector2.Zero, new Vector2(420f, 260f));
        Label(host, "GemNotice_Txt", card.Transform, Top, new Vector2(0f, 70f), new Vector2(380f, 44f), 32f, TextAlign.Center,
            "Not Enough Gems", Palette.GemCyan, outlined: true);
        Button(host, "CloseGemNotice_Btn", card.Transform, Top, new Vector2(0f, 180f), new Vector2(180f, 72f), primary: false,
            caption: "OK", fontSize: 30f).OnClick.AddListener(notice.PressCloseDialog);
        panel.SetActive(false);
    }
}
