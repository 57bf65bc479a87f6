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

    /// <summary>The line of an ad has at most two rows.</summary>
    private const int LineRows = 2;

    private readonly HouseAdService _service;
    private readonly GameObject _root;
    private HouseAd? _ad;
    private Panel? _face;
    private Text? _kindCaption;
    private Panel? _glow;
    private Image? _picture;
    private Text? _title;
    private Text? _bannerLine;
    private readonly Text?[] _rows = new Text?[LineRows];
    private Text? _countdown;
    private Text? _actionCaption;
    private float _secondsLeft = HouseAdService.RewardSeconds;
    private int _shownSeconds = (int)HouseAdService.RewardSeconds;

    private HouseAdOverlay(HouseAdService service, GameObject root)
    {
        _service = service;
        _root = root;
    }

    public GameObject Root => _root;

    /// <summary>The rewarded video has played long enough to pay.</summary>
    public bool IsRewardEarned { get; private set; }

    /// <summary>The shape of the ads of this kind: the banner's strip, or the full screen the others share.</summary>
    internal static bool IsStrip(AdKind kind) => kind == AdKind.Banner;

    internal static HouseAdOverlay Build(GameHost host, HouseAdService service, HouseAd ad)
    {
        var overlay = BuildBlank(host, service, ad.Kind);
        overlay.Dress(ad);
        return overlay;
    }

    /// <summary>
    /// An overlay of the shape of <paramref name="kind"/>'s ads, hidden and showing no ad yet: a spare that an ad of
    /// that shape can take over with <see cref="Dress"/>, which only sets texts, colours and the picture.
    /// </summary>
    internal static HouseAdOverlay BuildSpare(GameHost host, HouseAdService service, AdKind kind)
    {
        var overlay = BuildBlank(host, service, kind);
        overlay.Root.SetActive(false);
        return overlay;
    }

    private static HouseAdOverlay BuildBlank(GameHost host, HouseAdService service, AdKind kind)
    {
        var root = host.CreateObject(SpareName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        host.KeepAcrossLoads(root);
        var overlay = new HouseAdOverlay(service, root);
        if (IsStrip(kind)) overlay.BuildBanner(host);
        else overlay.BuildFullScreen(host);
        return overlay;
    }

    /// <summary>Dresses the overlay for <paramref name="ad"/>, whose shape it has.</summary>
    internal void Dress(HouseAd ad)
    {
        _ad = ad;
        var creative = ad.Creative;
        _root.Name = RootName(ad.Kind);
        _face!.BorderColor = creative.Accent;
        _title!.Value = creative.Title;
        _title.Color = creative.Accent;
        _actionCaption!.Value = creative.CallToAction;
        if (IsStrip(ad.Kind))
        {
            _bannerLine!.Value = creative.BannerLine;
            return;
        }
        _kindCaption!.Value = KindCaption(ad.Kind);
        _glow!.Color = creative.Accent.WithAlpha(0.22f);
        _glow.BorderColor = creative.Accent;
        _picture!.Texture = PictureOf(creative);
        var rows = _service.RowsOf(creative.Line);
        for (int i = 0; i < LineRows; i++)
        {
            var row = _rows[i]!;
            row.GameObject.SetActive(i < rows.Count);
            row.Value = i < rows.Count ? rows[i] : "";
        }
        _countdown!.GameObject.SetActive(ad.Kind == AdKind.RewardedVideo);
    }

    /// <summary>Paints ahead the pictures of every creative, so that dressing an overlay paints none.</summary>
    internal static void PaintPictures()
    {
        foreach (var creative in HouseAdCreative.All) PictureOf(creative);
    }

    internal void Remove() => _root.Host.Destroy(_root);

    internal void Tick(float realSeconds)
    {
        if (_ad is not { Kind: AdKind.RewardedVideo } || IsRewardEarned) return;
        _secondsLeft -= realSeconds;
        if (_secondsLeft > 0f)
        {
            // The text changes once a second, so it is set once a second.
            int whole = (int)MathF.Ceiling(_secondsLeft);
            if (whole != _shownSeconds)
            {
                _shownSeconds = whole;
                _countdown!.SetNumber(whole, prefix: CountdownPrefix);
            }
            return;
        }
        IsRewardEarned = true;
        _countdown!.Value = "REWARD EARNED!";
        _countdown.Color = Palette.CoinGold;
        _service.Earn(_ad);
    }

    private void BuildBanner(GameHost host)
    {
        var strip = host.CreateObject("HouseAdBanner", _root.Transform);
        strip.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(532f, 76f), new Vector2(0.5f, 1f));
        _face = strip.AddComponent<Panel>();
        _face.Color = CardFill;
        _face.BorderWidth = 3f;
        _face.CornerRadius = 16f;
        _face.RaycastTarget = false;
        Badge(host, strip.Transform, new Vector2(30f, 38f));
        _title = Label(host, "AdTitle_Txt", strip.Transform, TopLeft, new Vector2(150f, 24f), new Vector2(180f, 30f), 24f, TextAlign.Left,
            "", outlined: true);
        _bannerLine = Label(host, "AdLine_Txt", strip.Transform, TopLeft, new Vector2(150f, 52f), new Vector2(180f, 24f), 15f, TextAlign.Left,
            "", UiStyle.TextColor);
        var action = Button(host, ActionButtonName, strip.Transform, Right, new Vector2(-96f, 0f), new Vector2(176f, 56f),
            primary: true, caption: " ", fontSize: 18f, radius: 14f);
        _actionCaption = action.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        action.OnClick.AddListener(FollowAction);
    }

    private void BuildFullScreen(GameHost host)
    {
        Backdrop(host, "HouseAdBackdrop", _root.Transform);
        var cardObject = Card(host, "HouseAdCard", _root.Transform, Middle, Vector2.Zero, new Vector2(480f, 760f));
        _face = cardObject.GetComponent<Panel>();
        var card = cardObject.Transform;
        Badge(host, card, new Vector2(40f, 40f));

        _kindCaption = Label(host, "AdKind_Txt", card, Top, new Vector2(0f, 86f), new Vector2(400f, 30f), 20f, TextAlign.Center,
            "", UiStyle.PanelBorder);
        var glow = Card(host, "AdPicture", card, Top, new Vector2(0f, 250f), new Vector2(300f, 300f), radius: 150f);
        _glow = glow.GetComponent<Panel>();
        _picture = Icon(host, "AdPictureMark_Img", glow.Transform, Middle, Vector2.Zero, 190f, UiStyle.HeartIcon());
        _title = Label(host, "AdTitle_Txt", card, Top, new Vector2(0f, 460f), new Vector2(440f, 70f), 60f, TextAlign.Center,
            "", outlined: true);
        for (int i = 0; i < LineRows; i++) _rows[i] = TextRow(host, "AdLine", card, 522f, 22f, i, "");

        _countdown = Label(host, CountdownName, card, Top, new Vector2(0f, 600f), new Vector2(420f, 40f), 30f, TextAlign.Center,
            "", Palette.NeonCyan, outlined: true);
        _countdown.SetNumber(_shownSeconds, prefix: CountdownPrefix);

        var action = Button(host, ActionButtonName, card, Top, new Vector2(0f, 680f), new Vector2(320f, 84f),
            primary: true, caption: " ", fontSize: 30f);
        _actionCaption = action.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        action.OnClick.AddListener(FollowAction);
        var close = Button(host, CloseButtonName, card, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(56f, 56f),
            primary: false, caption: "X", fontSize: 30f, radius: 28f);
        close.OnClick.AddListener(() => _service.Close(_ad!));
        // Keys and a pad work the ad too: the focus starts on close, and back (escape, pad B) closes it.
        var scope = _root.AddComponent<FocusScope>();
        scope.Main = close;
        scope.Back = close;
    }

    /// <summary>The ad's button: the ad goes and the hub view it shows opens (a run scene is never left for it).</summary>
    private void FollowAction()
    {
        var host = _root.Host;
        if (_ad is null) return;
        if (_ad.Kind == AdKind.Banner) _service.Hide(_ad);
        else _service.Close(_ad);
        HouseAdDestination.Open(host, _ad.Creative.Destination);
    }

    /// <summary>A text of several rows, one label each, centred from <paramref name="top"/> down.</summary>
    internal static void TextRows(GameHost host, string name, Transform parent, float top, float fontSize, string text)
    {
        var rows = text.Split('\n');
        for (int i = 0; i < rows.Length; i++) TextRow(host, name, parent, top, fontSize, i, rows[i]);
    }

    private static Text TextRow(GameHost host, string name, Transform parent, float top, float fontSize, int row, string text) =>
        Label(host, name + row + "_Txt", parent, Top, new Vector2(0f, top + row * fontSize * 1.3f), new Vector2(440f, fontSize + 8f),
            fontSize, TextAlign.Center, text, UiStyle.TextColor);

    private static void Badge(GameHost host, Transform parent, Vector2 position)
    {
        var badge = Card(host, "AdBadge", parent, TopLeft, position, new Vector2(44f, 28f), Palette.CoinGold, 8f);
        Label(host, "AdBadge_Txt", badge.Transform, Middle, Vector2.Zero, new Vector2(44f, 28f), 18f, TextAlign.Center,
            "AD", Palette.GlassDark);
    }

    /// <summary>A spare's name until an ad takes it over, apart from the names the ads' overlays are found by.</summary>
    private const string SpareName = "HouseAdSpare";

    private static string RootName(AdKind kind) => kind switch
    {
        AdKind.Banner => "HouseAd_Banner",
        AdKind.Interstitial => "HouseAd_Interstitial",
        AdKind.RewardedVideo => "HouseAd_RewardedVideo",
        AdKind.AppOpen => "HouseAd_AppOpen",
        _ => "HouseAd_" + kind,
    };

    private const string CountdownPrefix = "REWARD IN ";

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
