/*
 * Builds a test scene: camera and shaft first, then a canvas with a title and one column of
 * buttons, each wired to a service call. The promotion and the offline alert are built before the
 * buttons, because two of the press handlers hold on to them. Add lays out the column through a
 * running y that Build owns and passes by reference, so the order of the calls is the order on
 * screen.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Services;
using Volta.Game.Services.Promotion;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ServicesGallery;

/// <summary>
/// For looking at the services: the shaft behind a column of buttons that show each kind of house ad, the sibling
/// games' promotion and the no-network alert.
/// </summary>
public sealed class ServicesGalleryScene : ISceneBuilder
{
    public const string SceneName = "ServicesGallery";
    public string Name => SceneName;

    public void Build(GameHost host)
    {
        RunCameraRig.Build(host);
        ShaftBuilder.Build(host);

        var canvas = host.CreateObject("ServicesGalleryCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        Label(host, "GalleryTitle_Txt", canvas.Transform, Top, new Vector2(0f, 70f), new Vector2(500f, 50f), 40f, TextAlign.Center,
            "SERVICES", Palette.NeonCyan, outlined: true);

        var promotion = CrossPromotionBuilder.Build(host);
        var alert = Matchmaking.OfflineAlertBuilder.Build(host);

        float y = 170f;
        // The session's ads are looked up at each press, not when the scene is built, and with no
        // ads service the press does nothing.
        Add(host, canvas.Transform, "ShowBanner_Btn", "BANNER", ref y, () => host.Session().Ads?.ShowBanner());
        Add(host, canvas.Transform, "HideBanner_Btn", "HIDE BANNER", ref y, () => host.Session().Ads?.HideBanner());
        Add(host, canvas.Transform, "ShowInterstitial_Btn", "INTERSTITIAL", ref y, () => host.Session().Ads?.ShowInterstitial());
        Add(host, canvas.Transform, "ShowRewarded_Btn", "REWARDED VIDEO", ref y, () => host.Session().Ads?.ShowRewardedAd());
        Add(host, canvas.Transform, "ShowAppOpen_Btn", "APP OPEN", ref y, () => host.Session().Ads?.ShowAppOpenAd());
        Add(host, canvas.Transform, "ShowPromotion_Btn", "PROMOTION", ref y, () => ShowPromotion(promotion));
        Add(host, canvas.Transform, "ShowAlert_Btn", "NO NETWORK", ref y, () => alert.SetActive(true));
    }

    /// <summary>Shows the next game's panel even when both were dealt with, so both can be looked at again.</summary>
    private static void ShowPromotion(CrossPromotionControl promotion)
    {
        // With the second panel showing, the first comes on and the second goes off. In any other
        // state, neither showing included, the second comes on.
        bool secondShown = promotion.SecondGamePanel is { ActiveSelf: true };
        promotion.FirstGamePanel?.SetActive(secondShown);
        promotion.SecondGamePanel?.SetActive(!secondShown);
    }

    private static void Add(GameHost host, Transform parent, string name, string caption, ref float y, Action press)
    {
        // Only a button placed above 200 is primary, which here means just the first, at 170; the
        // next falls at 266.
        var button = Button(host, name, parent, Top, new Vector2(0f, y), new Vector2(340f, 76f), primary: y < 200f, caption: caption);
        button.OnClick.AddListener(press);
        // The step of 96 is the button's height of 76 plus a gap of 20.
        y += 96f;
    }
}
