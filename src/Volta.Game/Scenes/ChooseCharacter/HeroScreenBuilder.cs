/*
 * Builds the hero detail view and shares its parts between two controls. ChooseCharacterControl
 * receives the texts, bars, price rows and buttons it fills in, while MainMenuControl receives the
 * larger pieces it shows and hides: the dim image, the arrows, the card and the close button.
 * Build creates them back to front, calls Bar once per effect and then the two row builders, and
 * hides the top-level pieces at the end. The hub's ClickAudio and CoinText must be set before
 * Build runs, because they are copied here.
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

/// <summary>
/// The hero detail over the hub: the browse arrows beside the stand, the name above it, and a card with the level,
/// the two bonuses, the eight duration bars and either the upgrade or the unlock row.
/// </summary>
internal static class HeroScreenBuilder
{
    public const string PanelName = "HeroDetailPanel";
    public const string PreviousButtonName = "PreCharacter_Btn";
    public const string NextButtonName = "NextCharacter_Btn";
    public const string CloseButtonName = "Close_Btn";
    public const string UnlockButtonName = "Unlock_Btn";
    public const string UpgradeButtonName = "Upgrade_Btn";

    /// <summary>
    /// The index is the effect number used for the bars and for the control's lists, so the order
    /// must match the order in which the durations are supplied. The layout is full at eight: a
    /// ninth bar would start at row 4, 216 down a strip 220 tall, and run into the price row.
    /// </summary>
    public static readonly string[] EffectNames = ["SHIELD", "MAGNET", "BEE", "BIRD", "BAT LORD", "FLY", "SHADE", "EGG"];

    private static readonly Color BarTrack = Color.FromHex("#0a0d22e0");
    private static readonly Color BarNext = Color.FromHex("#ff4fa3a0");

    /// <summary>Builds the hero detail inside <paramref name="heroView"/>; every part starts hidden.</summary>
    public static ChooseCharacterControl Build(GameHost host, Transform heroView, MainMenuControl hub)
    {
        // Placed beside heroView rather than inside it, so it does not depend on the view's own
        // objects being active. The hub and the screen each keep a reference to the other.
        var screen = host.CreateObject("ChooseCharacterControl", heroView.Parent).AddComponent<ChooseCharacterControl>();
        screen.Hub = hub;
        screen.ClickAudio = hub.ClickAudio;
        screen.CoinText = hub.CoinText;
        hub.HeroScreen = screen;

        var dim = host.CreateObject("BgHeroPanel_Img", heroView);
        dim.AddComponent<UiRect>().Stretch();
        // Hidden by disabling the image, not the object, so the hub has to enable the Image itself
        // to show it. Being created first, it lies behind the arrows and the card.
        var dimImage = dim.AddComponent<Image>();
        dimImage.Color = Color.FromHex("#05071250");
        dimImage.Enabled = false;
        hub.BgHeroPanelImage = dimImage;

        var arrows = host.CreateObject("ButtonControl", heroView);
        arrows.AddComponent<UiRect>().Stretch();
        Button(host, PreviousButtonName, arrows.Transform, TopLeft, new Vector2(56f, 420f), new Vector2(80f, 110f), primary: false,
            caption: "<", fontSize: 54f).OnClick.AddListener(screen.PressPreCharacter);
        Button(host, NextButtonName, arrows.Transform, new Vector2(1f, 0f), new Vector2(-56f, 420f), new Vector2(80f, 110f), primary: false,
            caption: ">", fontSize: 54f).OnClick.AddListener(screen.PressNextCharacter);
        // A child of the arrows' object, so the name shows and hides together with them.
        screen.NameHeroText = Label(host, "NameHero_Txt", arrows.Transform, Top, new Vector2(0f, 150f), new Vector2(400f, 70f), 56f,
            TextAlign.Center, "", Palette.CoinGold, outlined: true);
        hub.ButtonControl = arrows;

        var card = Card(host, PanelName, heroView, Top, new Vector2(0f, 750f), new Vector2(510f, 400f));
        card.AddComponent<PanelIntro>();
        var k = card.Transform;
        // On the hub, UpgradePanel means this whole card; on the screen, the property of the same
        // name is only the price row at the bottom.
        hub.UpgradePanel = card;

        // Parented to heroView, not to the card, so hiding the card leaves it visible; it is
        // switched on and off separately through the hub.
        var close = Button(host, CloseButtonName, heroView, new Vector2(1f, 0f), new Vector2(-44f, 150f), new Vector2(64f, 64f),
            primary: false, caption: "X", fontSize: 32f, radius: 32f);
        close.OnClick.AddListener(hub.PressCloseHeroPanel);
        hub.CloseButton = close.GameObject;

        screen.LevelText = Label(host, "Level_Txt", k, TopLeft, new Vector2(122f, 40f), new Vector2(210f, 44f), 28f, TextAlign.Left,
            "", Palette.TextWhite, outlined: true);
        Label(host, "ScoreCaption_Txt", k, TopLeft, new Vector2(318f, 24f), new Vector2(100f, 22f), 18f, TextAlign.Center, "SCORE", Palette.PanelBorder);
        screen.ScoreUpgradeText = Label(host, "ScoreUpgrade_Txt", k, TopLeft, new Vector2(318f, 52f), new Vector2(140f, 32f), 26f,
            TextAlign.Center, "", Palette.NeonCyan, outlined: true);
        Label(host, "CoinCaption_Txt", k, TopLeft, new Vector2(440f, 24f), new Vector2(120f, 22f), 18f, TextAlign.Center, "COINS", Palette.PanelBorder);
        screen.CoinUpgradeText = Label(host, "CoinUpgrade_Txt", k, TopLeft, new Vector2(440f, 52f), new Vector2(130f, 32f), 26f,
            TextAlign.Center, "", Palette.CoinGold, outlined: true);

        // The strip covers 80 to 300 down the card, which leaves a gap of 10 above the price rows
        // at 310.
        var bars = host.CreateObject("UpgradePlayerPanel", k);
        bars.AddComponent<UiRect>().Place(TopLeft, new Vector2(0f, 80f), new Vector2(510f, 220f), TopLeft);
        screen.UpgradePlayerPanel = bars;
        // Must run in ascending order, because Bar appends to the control's lists and the position
        // there becomes the effect's index.
        for (int t = 0; t < EffectNames.Length; t++) Bar(host, bars.Transform, screen, t);

        BuildUpgradeRow(host, k, screen);
        BuildUnlockRow(host, k, screen);

        // With these three off and the dim image disabled, nothing of the view shows until the hub
        // turns the pieces on.
        arrows.SetActive(false);
        card.SetActive(false);
        close.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Adds one cell with the effect's name, its current and added time, and a two-layer bar. Cells
    /// fill two columns, left to right and then down: effect 5 gives column 1, row 2, so x = 18 +
    /// 246 = 264 and y = 108. Its right edge, 264 + 230 = 494, stays inside the 510 wide strip.
    /// </summary>
    private static void Bar(GameHost host, Transform bars, ChooseCharacterControl screen, int effect)
    {
        int column = effect % 2, row = effect / 2;
        var cell = host.CreateObject("Effect" + effect, bars);
        cell.AddComponent<UiRect>().Place(TopLeft, new Vector2(18f + column * 246f, row * 54f), new Vector2(230f, 50f), TopLeft);
        var c = cell.Transform;
        Label(host, "EffectName" + effect + "_Txt", c, TopLeft, new Vector2(50f, 12f), new Vector2(110f, 22f), 17f, TextAlign.Left,
            EffectNames[effect], Palette.PanelBorder);
        screen.ListCurrentTimeText.Add(Label(host, "CurrentTime" + effect + "_Txt", c, TopLeft, new Vector2(150f, 12f), new Vector2(70f, 22f),
            18f, TextAlign.Right, "", Palette.TextWhite));
        screen.ListAddTimeText.Add(Label(host, "AddTime" + effect + "_Txt", c, TopLeft, new Vector2(205f, 12f), new Vector2(60f, 22f),
            17f, TextAlign.Right, "", Palette.NeonMagenta));

        var track = host.CreateObject("Track" + effect, c);
        track.AddComponent<UiRect>().Place(TopLeft, new Vector2(0f, 28f), new Vector2(228f, 16f), TopLeft);
        var trackPanel = track.AddComponent<Panel>();
        trackPanel.Color = BarTrack;
        trackPanel.BorderColor = Palette.PanelBorder.WithAlpha(0.4f);
        trackPanel.BorderWidth = 1.5f;
        trackPanel.CornerRadius = 8f;
        trackPanel.RaycastTarget = false;
        // The upgraded length goes in first and the current one on top, so only the difference
        // shows in BarNext. With fills of 0.5 and 0.6, the last tenth is what the upgrade would
        // add. Swapping the two calls would cover the current bar.
        screen.ListHpAddTimeImage.Add(Fill(host, track.Transform, "HpAddTime" + effect + "_Img", BarNext));
        screen.ListHpCurrentTimeImage.Add(Fill(host, track.Transform, "HpCurrentTime" + effect + "_Img", Palette.NeonCyan));
    }

    /// <summary>
    /// Makes one layer of a bar, inset by 3 on each side, so a 228 by 16 track holds a 222 by 10
    /// fill. The fill amount is not set here; the control does that through the lists.
    /// </summary>
    private static Image Fill(GameHost host, Transform track, string name, Color color)
    {
        var obj = host.CreateObject(name, track);
        obj.AddComponent<UiRect>().Stretch(3f, 3f, 3f, 3f);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Shares its place and size with the unlock row, so only one of the two should be active at a
    /// time. This one is left active and the unlock row is switched off.
    /// </summary>
    private static void BuildUpgradeRow(GameHost host, Transform card, ChooseCharacterControl screen)
    {
        var row = host.CreateObject("UpgradePanel", card);
        row.AddComponent<UiRect>().Place(TopLeft, new Vector2(0f, 310f), new Vector2(510f, 80f), TopLeft);
        var r = row.Transform;
        Icon(host, "PriceCoin_Img", r, Left, new Vector2(50f, 0f), 44f, UiStyle.CoinIcon());
        screen.PriceText = Label(host, "Price_Txt", r, Left, new Vector2(160f, 0f), new Vector2(180f, 48f), 36f, TextAlign.Left, "",
            Palette.CoinGold, outlined: true);
        var upgrade = Button(host, UpgradeButtonName, r, Right, new Vector2(-130f, 0f), new Vector2(220f, 76f), primary: true,
            caption: "Upgrade", fontSize: 32f);
        screen.UpgradeButton = upgrade;
        // Looks the caption up by the button's name plus "Label", and yields null if the Button
        // helper names that child differently.
        screen.UpgradeText = upgrade.GameObject.Transform.Find(UpgradeButtonName + "Label")?.GameObject.GetComponent<Text>();
        screen.UpgradePanel = row;
    }

    private static void BuildUnlockRow(GameHost host, Transform card, ChooseCharacterControl screen)
    {
        var row = host.CreateObject("UnlockPlayerPanel", card);
        row.AddComponent<UiRect>().Place(TopLeft, new Vector2(0f, 310f), new Vector2(510f, 80f), TopLeft);
        var r = row.Transform;
        Icon(host, "UnlockCoin_Img", r, Left, new Vector2(50f, 0f), 44f, UiStyle.CoinIcon());
        screen.PriceUnlockText = Label(host, "PriceUnlock_Txt", r, Left, new Vector2(160f, 0f), new Vector2(180f, 48f), 36f,
            TextAlign.Left, "", Palette.CoinGold, outlined: true);
        // Handed over without a click listener, like the upgrade button; the control owns what a
        // press does.
        screen.UnlockButton = Button(host, UnlockButtonName, r, Right, new Vector2(-130f, 0f), new Vector2(220f, 76f), primary: true,
            caption: "UNLOCK", fontSize: 32f);
        screen.UnlockPlayerPanel = row;
        // Starts off so that it does not overlap the upgrade row; the control swaps them through
        // UpgradePanel and UnlockPlayerPanel.
        row.SetActive(false);
    }
}
