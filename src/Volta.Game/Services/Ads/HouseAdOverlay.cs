using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Services.Ads;

/// <summary>
/// A house ad on screen, above every scene's interface and kept across scene loads until it is closed: the banner as
/// a strip along the bottom, the others full screen with a close button; a rewarded video counts down to its reward.
/// </summary>
public sealed class HouseAdOverlay
{
    public const int SortOrder = 1000;
    public const string CloseButtonName = "AdClose_Btn";
    public const string ActionButtonName = "AdAction_Btn";
    public const string CountdownName = "AdCountdown_Txt";

    private readonly HouseAdService _service;
    private readonly HouseAd _ad;
    private readonly GameObject _root;
    private Text? _countdown;
    private float _secondsLeft = HouseAdService.RewardSeconds;
    private int _shownSeconds = (int)HouseAdService.RewardSeconds;

    private HouseAdOverlay(HouseAdService service, HouseAd ad, GameObject root)
    {
        _service = service;
        _ad = ad;
        _root = root;
    }

    public GameObject Root => _root;

    /// <summary>The rewarded video has played long enough to pay.</summary>
    public bool IsRewardEarned { get; private set; }

    internal static HouseAdOverlay Build(GameHost host, HouseAdService service, HouseAd ad)
    {
        var root = host.CreateObject("HouseAd_" + ad.Kind);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        host.KeepAcrossLoads(root);
        var overlay = new HouseAdOverlay(service, ad, root);
        if (ad.Kind == AdKind.Banner) overlay.BuildBanner(host);
        else overlay.BuildFullScreen(host);
        return overlay;
    }

    internal void Remove() => _root.Host.Destroy(_root);

    internal void Tick(float realSeconds)
    {
        if (_countdown is null || IsRewardEarned) return;
        _secondsLeft -= realSeconds;
        if (_secondsLeft > 0f)
        {
            // The text changes once a second, so it is made once a second.
            int whole = (int)MathF.Ceiling(_secondsLeft);
            if (whole != _shownSeconds)
            {
                _shownSeconds = whole;
                _countdown.Value = "REWARD IN " + whole;
            }
            return;
        }
        IsRewardEarned = true;
        _countdown.Value = "REWARD EARNED!";
        _countdown.Color = Palette.CoinGold;
        _service.Earn(_ad);
    }

    private void BuildBanner(GameHost host)
    {
        var creative = _ad.Creative;
        var strip = host.CreateObject("HouseAdBanner", _root.Transform);
        strip.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(532f, 76f), new Vector2(0.5f, 1f));
        var face = strip.AddComponent<Panel>();
        face.Color = CardFill;
        face.BorderColor = creative.Accent;
        face.BorderWidth = 3f;
        face.CornerRadius = 16f;
        face.RaycastTarget = false;
        Badge(host, strip.Transform, new Vector2(30f, 38f));
        Label(host, "AdTitle_Txt", strip.Transform, TopLeft, new Vector2(150f, 24f), new Vector2(180f, 30f), 24f, TextAlign.Left,
            creative.Title, creative.Accent, outlined: true);
        Label(host, "AdLine_Txt", strip.Transform, TopLeft, new Vector2(150f, 52f), new Vector2(180f, 24f), 15f, TextAlign.Left,
            creative.BannerLine, UiStyle.TextColor);
        var action = Button(host, ActionButtonName, strip.Transform, Right, new Vector2(-96f, 0f), new Vector2(176f, 56f),
            primary: true, caption: creative.CallToAction, fontSize: 18f, radius: 14f);
        action.OnClick.AddListener(FollowAction);
    }

    private void BuildFullScreen(GameHost host)
    {
        var creative = _ad.Creative;
        Backdrop(host, "HouseAdBackdrop", _root.Transform);
        var card = Card(host, "HouseAdCard", _root.Transform, Middle, Vector2.Zero, new Vector2(480f, 760f)).Transform;
        card.GameObject.GetComponent<Panel>()!.BorderColor = creative.Accent;
        Badge(host, card, new Vector2(40f, 40f));

        Label(host, "AdKind_Txt", card, Top, new Vector2(0f, 86f), new Vector2(400f, 30f), 20f, TextAlign.Center,
            KindCaption(_ad.Kind), UiStyle.PanelBorder);
        var glow = Card(host, "AdPicture", card, Top, new Vector2(0f, 250f), new Vector2(300f, 300f), creative.Accent.WithAlpha(0.22f), 150f);
        glow.GetComponent<Panel>()!.BorderColor = creative.Accent;
        Icon(host, "AdPictureMark_Img", glow.Transform, Middle, Vector2.Zero, 190f, PictureOf(creative));
        Label(host, "AdTitle_Txt", card, Top, new Vector2(0f, 460f), new Vector2(440f, 70f), 60f, TextAlign.Center,
            creative.Title, creative.Accent, outlined: true);
        TextRows(host, "AdLine", card, 522f, 22f, creative.Line);

        if (_ad.Kind == AdKind.RewardedVideo)
        {
            _countdown = Label(host, CountdownName, card, Top, new Vector2(0f, 600f), new Vector2(420f, 40f), 30f, TextAlign.Center,
                "REWARD IN " + (int)HouseAdService.RewardSeconds, Palette.NeonCyan, outlined: true);
        }

        var action = Button(host, ActionButtonName, card, Top, new Vector2(0f, 680f), new Vector2(320f, 84f),
            primary: true, caption: creative.CallToAction, fontSize: 30f);
        action.OnClick.AddListener(FollowAction);
        var close = Button(host, CloseButtonName, card, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(56f, 56f),
            primary: false, caption: "X", fontSize: 30f, radius: 28f);
        close.OnClick.AddListener(() => _service.Close(_ad));
        // Keys and a pad work the ad too: the focus starts on close, and back (escape, pad B) closes it.
        var scope = _root.AddComponent<FocusScope>();
        scope.Main = close;
        scope.Back = close;
    }

    /// <summary>The ad's button: the ad goes and the hub view it shows opens (a run scene is never left for it).</summary>
    private void FollowAction()
    {
        var host = _root.Host;
        if (_ad.Kind == AdKind.Banner) _service.Hide(_ad);
        else _service.Close(_ad);
        HouseAdDestination.Open(host, _ad.Creative.Destination);
    }

    /// <summary>A text of several rows, one label each, centred from <paramref name="top"/> down.</summary>
    internal static void TextRows(GameHost host, string name, Transform parent, float top, float fontSize, string text)
    {
        var rows = text.Split('\n');
        for (int i = 0; i < rows.Length; i++)
            Label(host, name + i + "_Txt", parent, Top, new Vector2(0f, top + i * fontSize * 1.3f), new Vector2(440f, fontSize + 8f),
                fontSize, TextAlign.Center, rows[i], UiStyle.TextColor);
    }

    private static void Badge(GameHost host, Transform parent, Vector2 position)
    {
        var badge = Card(host, "AdBadge", parent, TopLeft, position, new Vector2(44f, 28f), Palette.CoinGold, 8f);
        Label(host, "AdBadge_Txt", badge.Transform, Middle, Vector2.Zero, new Vector2(44f, 28f), 18f, TextAlign.Center,
            "AD", Palette.GlassDark);
    }

    private static string KindCaption(AdKind kind) => kind switch
    {
        AdKind.RewardedVideo => "WATCH TO THE END FOR YOUR REWARD",
        AdKind.AppOpen => "WELCOME BACK",
        _ => "FROM THE MAKERS OF VOLTA HERO",
    };

    private static Texture2D PictureOf(HouseAdCreative creative) => creative switch
    {
        { HeroIndex: { } hero } => HouseAdPictures.Bust(hero),
        { Destination: Progress.Hub.MainMenuPanel.ChoosePet } => UiStyle.HeartIcon(),
        { Title: "PVP" } => HouseAdPictures.PvpFaceOff(),
        _ => ResultIcons.MusicOn(),
    };

}
