/*
 * Assembles the hub scene around one MainMenuControl, which the builders fill with references and
 * whose Press methods the buttons call. Build runs from back to front: scenery and hero stand,
 * then the canvas with the hero view and top bar, then the panels, the notices and the shared
 * dialog. The order matters twice over, because it decides what is drawn on top and because later
 * builders read hub fields that earlier steps assign.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Results;
using Volta.Game.Scenes.Menus;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>
/// The hub: the chosen hero turning on a lit stand over the night city, the balances, the way to every screen, and
/// the panels those screens live in. Later panels are drawn over earlier ones.
/// </summary>
public sealed class HubSceneBuilder : ISceneBuilder
{
    /// <summary>The card size of the daily gift and mission panels.</summary>
    private static readonly Vector2 SidePanelSize = new(490f, 640f);

    /// <summary>
    /// HubNotices looks up the daily, wheel and mission buttons by these constants, so a button
    /// must be created with its constant and not with a separate literal.
    /// </summary>
    public const string HeroViewName = "ChooseCharacterPanel";
    public const string PlayButtonName = "Play_Btn";
    public const string HeroButtonName = "Hero_Btn";
    public const string PetButtonName = "Pet_Btn";
    public const string ShopButtonName = "Shop_Btn";
    public const string SettingButtonName = "Setting_Btn";
    public const string DailyButtonName = "Daily_Btn";
    public const string SpinButtonName = "Spin_Btn";
    public const string MissionButtonName = "Mission_Btn";

    /// <summary>Where the stand's top sits: the figure stands in the upper half, clear of the buttons.</summary>
    public static readonly Vector3 StandFloor = new(0f, -7.2f, -30f);

    public string Name => SceneNames.ChooseCharacter;

    public void Build(GameHost host)
    {
        MenuScenery.Build(host);
        var hub = host.CreateObject("MainMenuControl").AddComponent<MainMenuControl>();
        hub.ListSkinPlayer = HeroStand.Build(host, StandFloor);
        // Has to be set before the panels: PowerUpPanelBuilder copies hub.ClickAudio into its own
        // control, and the dialog builder is handed it as an argument.
        hub.ClickAudio = MenuScenery.ClickSound(host);
        hub.BackgroundMusicAudio = MenuScenery.Music(host);

        var canvas = host.CreateObject("HubCanvas");
        canvas.AddComponent<Canvas>();
        var c = canvas.Transform;

        var heroView = host.CreateObject(HeroViewName, c);
        heroView.AddComponent<UiRect>().Stretch();
        BuildMenuButtons(host, heroView.Transform, hub);
        // Assigns hub.CoinText, which MissionPanelBuilder copies further down; building the
        // missions first would copy the field before the label exists.
        HubTopBar.Build(host, c, hub);
        var screen = HeroScreenBuilder.Build(host, heroView.Transform, hub);
        hub.ChooseCharacterPanel = heroView;

        // The power-up panel has a button that opens the shop, so the shop is built after it and
        // is drawn over it.
        var powerUps = PowerUpPanelBuilder.Build(host, c, hub);
        hub.PowerUpPanel = powerUps.Panel;
        var pets = PetPanelBuilder.Build(host, c, hub);
        hub.ChoosePetPanel = pets.Panel;
        hub.DailyPanel = DailyPanelBuilder.Build(host, c, hub, SidePanelSize);
        hub.SpinPanel = WheelPanelBuilder.Build(host, c, hub);
        hub.MissionPanel = MissionPanelBuilder.Build(host, c, hub, SidePanelSize);
        hub.SettingPanel = SettingPanelBuilder.Build(host, c, hub);
        var shop = ShopPanelBuilder.Build(host, c, hub);
        hub.ShopPanel = shop.Panel;
        // Needs HomeButtons and the daily, wheel and mission panels, all assigned by now; a panel
        // still unset here would be skipped and its control left without badges.
        HubNotices.Build(host, hub);

        // Built last on this canvas so that it covers the panels, since one dialog serves the
        // hero, power-up, pet and shop screens. Those screens already exist, so the reference is
        // handed to each afterwards.
        var dialog = DialogPanelBuilder.Build(host, c, hub.ClickAudio);
        screen.Dialog = dialog;
        screen.DialogPanel = dialog.DialogPanel;
        powerUps.PowerUps.Dialog = dialog;
        pets.Screen.Dialog = dialog;
        shop.Shop.Dialog = dialog;
    }

    private static void BuildMenuButtons(GameHost host, Transform heroView, MainMenuControl hub)
    {
        var menu = host.CreateObject("MenuButtons", heroView);
        menu.AddComponent<UiRect>().Stretch();
        var m = menu.Transform;
        // The group is kept on the hub as one object; HubNotices searches below it for the buttons
        // that carry badges.
        hub.HomeButtons = menu;

        Button(host, SettingButtonName, m, new Vector2(1f, 0f), new Vector2(-70f, 122f), new Vector2(116f, 52f), primary: false,
            caption: "SETTINGS", fontSize: 18f).OnClick.AddListener(hub.PressSettingPanel);

        hub.ChosenHeroText = Label(host, "ChosenHero_Txt", m, Top, new Vector2(0f, 215f), new Vector2(270f, 44f), 32f,
            TextAlign.Center, "", Palette.CoinGold, outlined: true);

        SideButton(host, m, DailyButtonName, 0, "DAILY", hub.PressDailyPanel);
        SideButton(host, m, SpinButtonName, 1, "WHEEL", hub.PressSpinPanel);
        SideButton(host, m, MissionButtonName, 2, "MISSIONS", hub.PressMissionPanel);

        // The three centres are 170 apart and each button is 156 wide, which leaves a gap of 14
        // between neighbours.
        Button(host, HeroButtonName, m, Top, new Vector2(-170f, 740f), new Vector2(156f, 84f), primary: false, caption: "HEROES",
            fontSize: 28f).OnClick.AddListener(hub.PressHeroPanel);
        Button(host, PetButtonName, m, Top, new Vector2(0f, 740f), new Vector2(156f, 84f), primary: false, caption: "PETS",
            fontSize: 28f).OnClick.AddListener(hub.PressPetPanel);
        Button(host, ShopButtonName, m, Top, new Vector2(170f, 740f), new Vector2(156f, 84f), primary: false, caption: "SHOP",
            mark: UiStyle.GemIcon(), fontSize: 26f).OnClick.AddListener(hub.PressShopPanel);

        var play = Button(host, PlayButtonName, m, Top, new Vector2(0f, 870f), new Vector2(380f, 110f), primary: true, caption: "PLAY",
            mark: ResultIcons.Play(), fontSize: 56f);
        play.OnClick.AddListener(hub.PressStart);
        play.GameObject.AddComponent<PanelIntro>();
        // Gives keyboard and pad focus its main button on the home menu. No Back button is set, as
        // the menu has nothing to close.
        menu.AddComponent<FocusScope>().Main = play;
    }

    /// <summary>
    /// Stacks the left-hand buttons by row: y is 150 + row * 92, so rows 0, 1 and 2 sit at 150, 242
    /// and 334. With a height of 76 that leaves 16 between them.
    /// </summary>
    private static void SideButton(GameHost host, Transform menu, string name, int row, string caption, Action press) =>
        Button(host, name, menu, TopLeft, new Vector2(66f, 150f + row * 92f), new Vector2(112f, 76f), primary: false, caption: caption,
            fontSize: 20f).OnClick.AddListener(press);
}
