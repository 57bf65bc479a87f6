/*
 * Opens the hub, presses its hero button and gives tests short ways to read the screen's texts and
 * bar fills by effect index. Clicks and preferences go straight through to the menu host
 * underneath.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress.Hub;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Hub;

/// <summary>The hub opened on its hero screen.</summary>
internal sealed class HeroScreen
{
    public HeroScreen(Action<IPreferences>? prepare = null, IPreferences? prefs = null)
    {
        Menu = new MenuHost(SceneNames.ChooseCharacter, prepare, prefs);
        // Asserted here so that a screen that did not open fails at once, and not later as a
        // puzzling text mismatch.
        Assert.True(Menu.Click(HubSceneBuilder.HeroButtonName));
        Screen = Menu.Host.Session().Hub!.HeroScreen!;
    }

    public MenuHost Menu { get; }
    public ChooseCharacterControl Screen { get; }
    public IPreferences Prefs => Menu.Prefs;

    public bool Click(string name) => Menu.Click(name);

    public string Bar(int effect) => Screen.ListCurrentTimeText[effect]!.Value;

    public string Gain(int effect) => Screen.ListAddTimeText[effect]!.Value;

    public float CurrentFill(int effect) => Screen.ListHpCurrentTimeImage[effect]!.FillAmount;

    public float NextFill(int effect) => Screen.ListHpAddTimeImage[effect]!.FillAmount;

    public bool DialogShown => Screen.DialogPanel!.ActiveSelf;
}
