/*
 * Lays out the matchmaking overlay as a tree of UI objects and hands the parts that change later
 * to a PvpMatchmakingControl. Build makes a canvas, a backdrop panel and a card, then puts both
 * portrait sides, the captions and the countdown on the card, filling the control's fields as it
 * goes. The panel comes back switched off. PvpMatchmaking.Open switches it on, and the control's
 * Start then draws the opponent and runs the search, so the fields have to be set before that
 * first showing.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Heroes;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Matchmaking;

/// <summary>
/// The matchmaking overlay: the player's portrait (cyan ring) facing the opponent's place (magenta ring, the searching
/// picture until it is found), the countdown under them. Built hidden; showing it starts the search.
/// </summary>
public static class MatchmakingPanelBuilder
{
    public const string CanvasName = "FindUserPVPCanvas";
    public const string PanelName = "FindUserPVP_Panel";
    public const string CountdownName = "NumberCountDownTime_Txt";
    public const string PlayerImageName = "Player0_Img";
    public const string OpponentImageName = "Player1_Img";
    public const string SearchingImageName = "Find1_Img";
    public const string OpponentNameName = "NamePlayer1_Txt";
    public const string SearchingCaption = "Searching...";
    /// <summary>
    /// Five below OfflineAlertBuilder.SortOrder, which ranks the offline notice over this overlay.
    /// </summary>
    public const int SortOrder = 40;

    private static readonly Vector2 CardSize = new(500f, 600f);
    /// <summary>
    /// The frame is 20 larger than the portrait, so 10 of it shows on each side: the 5 wide ring
    /// and 5 of fill.
    /// </summary>
    private const float FrameSize = 176f;
    private const float PortraitSize = 156f;
    private const float FramesY = 290f;
    private const float FramesX = 124f;

    /// <summary>Builds the overlay (hidden) on its own canvas, above the hub's panels.</summary>
    public static GameObject Build(GameHost host)
    {
        var canvas = host.CreateObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;

        var panel = Backdrop(host, PanelName, canvas.Transform);
        var card = Card(host, PanelName + "Card", panel.Transform, Middle, Vector2.Zero, CardSize).Transform;
        Label(host, "PvpTitle_Txt", card, Top, new Vector2(0f, 64f), new Vector2(440f, 72f), 56f, TextAlign.Center,
            "PVP BATTLE", Palette.CoinGold, outlined: true);
        Label(host, "PvpRule_Txt", card, Top, new Vector2(0f, 120f), new Vector2(440f, 34f), 24f, TextAlign.Center,
            "1 vs 1 on the same walls", UiStyle.PanelBorder);

        var control = panel.AddComponent<PvpMatchmakingControl>();
        // The control draws the opponent's index from this list's count and looks the portrait up
        // by the same index, so the order must match the hero indices.
        control.HeroPortraits = new List<Texture2D?>(HeroPortraits.All());

        // A saved index outside the roster is pulled to the nearest hero, so -1 becomes 0. The
        // control reads the same key unclamped, but it keeps the picture set here when its own
        // lookup finds none.
        int ownHero = Math.Clamp(host.Prefs.ReadInt(ProgressKeys.IndexSelectedCharacter), 0, HeroLooks.Count - 1);
        Frame(host, card, "Player0Frame", -FramesX, Palette.NeonCyan);
        control.PlayerImage = Portrait(host, card, PlayerImageName, -FramesX, HeroPortraits.Of(ownHero));
        Label(host, "Player0Name_Txt", card, Top, new Vector2(-FramesX, FramesY + 118f), new Vector2(200f, 40f), 32f,
            TextAlign.Center, "YOU", Palette.NeonCyan, outlined: true);
        Label(host, "Player0Hero_Txt", card, Top, new Vector2(-FramesX, FramesY + 152f), new Vector2(200f, 30f), 22f,
            TextAlign.Center, HeroLooks.NameOf(ownHero), UiStyle.PanelBorder);

        Label(host, "Versus_Txt", card, Top, new Vector2(0f, FramesY), new Vector2(90f, 70f), 54f, TextAlign.Center,
            "VS", Palette.NeonMagenta, outlined: true);

        Frame(host, card, "Player1Frame", FramesX, Palette.NeonMagenta);
        control.SearchingImage = Portrait(host, card, SearchingImageName, FramesX, HeroPortraits.Searching());
        // Shares its place with the searching image and holds the same picture until RevealAndGo
        // swaps in the drawn hero and switches the two over.
        control.OpponentImage = Portrait(host, card, OpponentImageName, FramesX, HeroPortraits.Searching());
        control.OpponentImage.GameObject.SetActive(false);
        control.OpponentNameText = Label(host, OpponentNameName, card, Top, new Vector2(FramesX, FramesY + 118f),
            new Vector2(220f, 40f), 30f, TextAlign.Center, SearchingCaption, Palette.NeonMagenta, outlined: true);

        // Formatted as the control formats its numbers, so "10" stands here for the first second,
        // until CountDown writes "9". The label later carries "Ready Battle" too.
        control.CountdownText = Label(host, CountdownName, card, Top, new Vector2(0f, 530f), new Vector2(440f, 80f), 60f,
            TextAlign.Center, PvpMatchmakingControl.CountdownStart.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UiStyle.TextColor, outlined: true);

        // Switched off last, with the control fully wired; the canvas stays active, so switching
        // on the returned panel is enough to show the overlay.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A round ring in the side's colour behind the portrait.</summary>
    private static void Frame(GameHost host, Transform card, string name, float x, Color ring)
    {
        // A radius of half the side, 88 for 176, rounds the square card into a circle.
        var frame = Card(host, name, card, Top, new Vector2(x, FramesY), new Vector2(FrameSize, FrameSize),
            fill: Palette.SkyTop, radius: FrameSize * 0.5f);
        var face = frame.GetComponent<Panel>()!;
        face.BorderColor = ring;
        face.BorderWidth = 5f;
    }

    /// <summary>
    /// Takes the same x and FramesY as Frame, which is called first so that the ring lies behind
    /// the picture.
    /// </summary>
    private static Image Portrait(GameHost host, Transform card, string name, float x, Texture2D picture) =>
        Icon(host, name, card, Top, new Vector2(x, FramesY), PortraitSize, picture);
}
