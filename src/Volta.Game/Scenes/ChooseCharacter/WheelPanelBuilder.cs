/*
 * Builds the lucky wheel overlay and hands its moving and changing parts to a FortuneWheelManager
 * on the panel. Build creates that component first, since the SPIN and CLAIM buttons take its
 * methods as click handlers, then stores the wheel, the texts, the spin view and the popup on it
 * as they are made. Wheel draws the face and writes the prizes around it, taking angles and
 * amounts from WheelSectors. PrizePopup makes the result box, which starts hidden. No spinning or
 * counting is done here.
 */
using System.Globalization;
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Progress.Wheel;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Wheel;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>
/// The lucky wheel panel: the wheel of twelve prizes under a fixed pointer, the spins left, the refill timer, the SPIN
/// button and the prize popup.
/// </summary>
internal static class WheelPanelBuilder
{
    public const string PanelName = "SpinPanel";
    public const string CloseButtonName = "CloseSpin_Btn";
    public const string WheelName = "Circle";
    public const string TurnButtonName = "TurnButton";
    public const string SpinViewName = "PanelSpin";
    public const string PrizePopupName = "PanelLucky";
    public const string ClaimButtonName = "ClaimLucky_Btn";
    public const float WheelDiameter = 400f;
    /// <summary>The card is taller than the other side panels', to hold the wheel.</summary>
    public static readonly Vector2 CardSize = new(500f, 770f);

    public static GameObject Build(GameHost host, Transform canvas, MainMenuControl hub)
    {
        var (panel, contents, card) = HubParts.Overlay(host, canvas, PanelName, "LUCKY WHEEL", CloseButtonName, hub.PressCloseSpin, CardSize);
        var wheel = panel.AddComponent<FortuneWheelManager>();
        // The hub's text is read once, here, so the hub must have CoinText set before this panel
        // is built.
        wheel.CashCoinText = hub.CoinText;
        wheel.PopupFrame = card.GameObject;

        wheel.Wheel = Wheel(host, contents);
        // The pointer is a child of the contents, not of the wheel, so it stays still while the
        // wheel turns.
        Icon(host, "WheelPointer_Img", contents, Top, new Vector2(0f, 30f), 64f, WheelPictures.Pointer());

        Label(host, "NextSpinCaption_Txt", contents, Top, new Vector2(-100f, 478f), new Vector2(200f, 30f), 22f, TextAlign.Center,
            "NEXT FREE SPIN", Palette.PanelBorder);
        wheel.TimerText = Label(host, "Timer_Txt", contents, Top, new Vector2(-100f, 512f), new Vector2(200f, 40f), 34f, TextAlign.Center,
            "01:00", Palette.NeonCyan, outlined: true);

        // Groups the spin count, its caption and the SPIN button, so that hiding this one object
        // hides those three and leaves the wheel, the pointer and the timer in view. It is
        // stretched over the contents so that offsets from the top mean the same in both.
        var spinView = host.CreateObject(SpinViewName, contents);
        spinView.AddComponent<UiRect>().Stretch();
        wheel.SpinPanel = spinView;
        Label(host, "SpinsCaption_Txt", spinView.Transform, Top, new Vector2(100f, 478f), new Vector2(200f, 30f), 22f, TextAlign.Center,
            "SPINS LEFT", Palette.PanelBorder);
        wheel.SpinCountText = Label(host, "NumberTurnSpin_Txt", spinView.Transform, Top, new Vector2(100f, 512f), new Vector2(200f, 40f),
            34f, TextAlign.Center, "0", Palette.CoinGold, outlined: true);
        var turn = Button(host, TurnButtonName, spinView.Transform, Top, new Vector2(0f, 598f), new Vector2(300f, 86f), primary: true,
            caption: "SPIN", fontSize: 44f);
        turn.OnClick.AddListener(wheel.TurnWheel);
        wheel.TurnButton = turn;

        var focus = panel.AddComponent<FocusScope>();
        focus.Main = turn;
        // Overlay made the close button but returns just the panel, the contents and the card, so
        // the button is looked up by name. If it is not found, Back is null.
        focus.Back = panel.Transform.FindDeep(CloseButtonName)?.GameObject.GetComponent<Button>();

        (wheel.PrizePopup, wheel.PrizeText) = PrizePopup(host, panel.Transform, wheel);
        return panel;
    }

    /// <summary>The wheel's face with each sector's coins written along its radius, turning with it.</summary>
    private static GameObject Wheel(GameHost host, Transform contents)
    {
        var wheel = host.CreateObject(WheelName, contents);
        // With Middle as the rect's own pivot, y is the wheel's centre: 60 + 200 = 260. The face
        // then runs from 60 to 460, just above the captions centred at 478, so a larger
        // WheelDiameter needs those moved down too.
        wheel.AddComponent<UiRect>().Place(Top, new Vector2(0f, 60f + WheelDiameter * 0.5f), new Vector2(WheelDiameter, WheelDiameter), Middle);
        var face = wheel.AddComponent<Image>();
        face.Texture = WheelPictures.Face();
        face.RaycastTarget = false;
        float radius = WheelDiameter * 0.34f;
        for (int i = 0; i < WheelSectors.Count; i++)
        {
            float drawn = WheelSectors.DrawnAngle(i);
            float a = drawn * MathF.PI / 180f;
            // Turns an angle, clockwise from the top, into an offset from the wheel's centre; y
            // grows downwards, hence the minus on the cosine. The radius is 400 * 0.34 = 136, so 0
            // degrees gives (0, -136), straight up, and 90 degrees gives (136, 0), to the right.
            var at = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
            // The prize is asked for by the drawn angle and not by i, so the number written always
            // belongs to the angle it stands at.
            var label = Label(host, "Prize" + i.ToString(CultureInfo.InvariantCulture) + "_Txt", wheel.Transform, Middle, at,
                new Vector2(90f, 40f), 32f, TextAlign.Center, WheelSectors.PrizeForDrawn(drawn).ToString(CultureInfo.InvariantCulture),
                Palette.TextWhite, outlined: true);
            // Tilts the text by its sector's own angle; being a child of the wheel, it is carried
            // round with the face.
            label.Transform.LocalEulerAngles = new Vector3(0f, 0f, drawn);
        }
        return wheel;
    }

    private static (GameObject Popup, Text Prize) PrizePopup(GameHost host, Transform panel, FortuneWheelManager wheel)
    {
        // The popup is a child of the panel rather than of the contents, and is made after them,
        // so it covers the whole panel and not just the card's inner area.
        var popup = host.CreateObject(PrizePopupName, panel);
        popup.AddComponent<UiRect>().Stretch();
        var box = Card(host, "LuckyCard", popup.Transform, Middle, new Vector2(0f, 0f), new Vector2(440f, 300f), CardFill, 28f).Transform;
        // Depends on Card having added a Panel component; a missing one throws here.
        box.GameObject.GetComponent<Panel>()!.BorderColor = Palette.CoinGold;
        Label(host, "LuckyTitle_Txt", box, Top, new Vector2(0f, 50f), new Vector2(400f, 50f), 42f, TextAlign.Center, "LUCKY!",
            Palette.CoinGold, outlined: true);
        Icon(host, "LuckyCoin_Img", box, Top, new Vector2(0f, 112f), 56f, UiStyle.CoinIcon());
        var prize = Label(host, "quantity", box, Top, new Vector2(0f, 168f), new Vector2(420f, 36f), 21f, TextAlign.Center, "",
            Palette.TextWhite);
        var claim = Button(host, ClaimButtonName, box, Top, new Vector2(0f, 240f), new Vector2(240f, 72f), primary: true,
            caption: "CLAIM", fontSize: 34f);
        claim.OnClick.AddListener(wheel.PressClaimLucky);
        var focus = popup.AddComponent<FocusScope>();
        // CLAIM is the popup's one button, so it fills both the main and the back slot.
        focus.Main = claim;
        focus.Back = claim;
        popup.SetActive(false);
        return (popup, prize);
    }
}
