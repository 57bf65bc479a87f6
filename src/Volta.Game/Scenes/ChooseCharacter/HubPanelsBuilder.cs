/*
 * Builds hub panels and returns each as a GameObject for the caller to keep. Pets and Shop go
 * through the private Panel helper, which puts a line of text into the shared overlay, while
 * Daily, Spin and Missions pass straight on to their own builders.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Rendering;
using Volta.Engine.Core;
using Volta.Game.Progress.Hub;

namespace Volta.Game.Scenes.ChooseCharacter;

/// <summary>
/// The hub panels whose screens are built on their own: each opens and closes here and says what it will hold; the
/// screen goes into the panel's "Contents".
/// </summary>
internal static class HubPanelsBuilder
{
    /// <summary>
    /// Passed to the overlay, daily and mission cards; the wheel builder takes no size from here.
    /// </summary>
    private static readonly Vector2 CardSize = new(490f, 640f);

    /// <summary>
    /// The close handler is bound to this hub instance, so the hub component must exist before the
    /// panel is built.
    /// </summary>
    public static GameObject Pets(GameHost host, Transform canvas, MainMenuControl hub) =>
        Panel(host, canvas, "ChoosePetPanel", "PETS", "ClosePet_Btn", hub.PressClosePetPanel,
            "Five pets to adopt with coins or gems;\neach flies beside your hero\nand adds a bonus.");

    public static GameObject Shop(GameHost host, Transform canvas, MainMenuControl hub) =>
        Panel(host, canvas, "ShopPanel", "SHOP", "CloseShop_Btn", hub.PressCloseShopPanel,
            "Trade gems for coins here.");

    public static GameObject Daily(GameHost host, Transform canvas, MainMenuControl hub) =>
        DailyPanelBuilder.Build(host, canvas, hub, CardSize);

    public static GameObject Spin(GameHost host, Transform canvas, MainMenuControl hub) => WheelPanelBuilder.Build(host, canvas, hub);

    public static GameObject Missions(GameHost host, Transform canvas, MainMenuControl hub) =>
        MissionPanelBuilder.Build(host, canvas, hub, CardSize);

    private static GameObject Panel(GameHost host, Transform canvas, string name, string title, string closeName, Action close, string coming)
    {
        // Overlay hands the panel back inactive, so it stays hidden until something activates it.
        var (panel, contents, _) = HubParts.Overlay(host, canvas, name, title, closeName, close, CardSize);
        HubParts.ComingLine(host, contents, coming + "\nComing with the next update.");
        return panel;
    }
}
