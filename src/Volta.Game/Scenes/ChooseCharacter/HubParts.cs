using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Menus;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>The hub's shared shapes: an overlay panel with its card, title and close button.</summary>
internal static class HubParts
{
    public const string ContentsName = "Contents";

    /// <summary>
    /// A full-screen panel (hidden) that dims what lies below and holds a card with a title and a close button in its
    /// top-right corner; returns the panel and the card's "Contents" area, where the panel's screen puts its pieces.
    /// </summary>
    public static (GameObject Panel, Transform Contents, Transform Card) Overlay(GameHost host, Transform canvas, string name,
        string title, string closeName, Action close, Vector2 cardSize, Vector2? cardOffset = null)
    {
        var panel = Backdrop(host, name, canvas);
        var card = Card(host, name + "Card", panel.Transform, Middle, cardOffset ?? new Vector2(0f, 30f), cardSize);
        card.AddComponent<PanelIntro>();
        Label(host, name + "Title_Txt", card.Transform, Top, new Vector2(0f, 48f), new Vector2(cardSize.X - 140f, 52f), 40f,
            TextAlign.Center, title, Palette.NeonCyan, outlined: true);
        var closeButton = Button(host, closeName, card.Transform, new Vector2(1f, 0f), new Vector2(-44f, 44f), new Vector2(64f, 64f),
            primary: false, caption: "X", fontSize: 32f, radius: 32f);
        closeButton.OnClick.AddListener(close);
        // Keys and pad reach the panel's own buttons while it is up; escape or B closes it.
        panel.AddComponent<FocusScope>().Back = closeButton;

        var contents = host.CreateObject(ContentsName, card.Transform);
        contents.AddComponent<UiRect>().Stretch(20f, 90f, 20f, 20f);
        panel.SetActive(false);
        return (panel, contents.Transform, card.Transform);
    }
}
