/*
 * Opens the hub, clicks through to the pet screen and gives tests short ways to press buttons and
 * read locks, check marks and the dialog. These are read from the live objects on each call, so
 * they follow later clicks.
 */
using Volta.Engine.Prefs;
using Volta.Game.Progress.Pets;
using Volta.Game.Scenes.ChooseCharacter;
using Volta.Game.Shared;
using Volta.Game.Tests.Scenes.Chain;

namespace Volta.Game.Tests.Progress.Pets;

/// <summary>The hub opened on its pet screen.</summary>
internal sealed class PetScreen
{
    public PetScreen(Action<IPreferences>? prepare = null, IPreferences? prefs = null)
    {
        Menu = new MenuHost(SceneNames.ChooseCharacter, prepare, prefs);
        Assert.True(Menu.Click(HubSceneBuilder.PetButtonName));
        Screen = Menu.Control<ChoosePetControl>();
    }

    public MenuHost Menu { get; }
    public ChoosePetControl Screen { get; }
    public IPreferences Prefs => Menu.Prefs;

    public bool Click(string name) => Menu.Click(name);

    /// <summary>
    /// False also when a parent is hidden, so this means something only while the pet screen is
    /// open.
    /// </summary>
    public bool Locked(int pet) => Screen.LockOverlays[pet]!.ActiveInHierarchy;

    public bool Checked(int pet) => Screen.ChosenMarks[pet]!.ActiveInHierarchy;

    /// <summary>The pets whose check mark shows, comma-joined.</summary>
    public string CheckedPets => string.Join(",", Enumerable.Range(0, PetTable.Count).Where(Checked));

    /// <summary>
    /// The lookup includes inactive objects because the dialog may be hidden.
    /// </summary>
    public bool DialogShown => Menu.Host.FindIncludingInactive(DialogPanelBuilder.DialogName)!.ActiveSelf;
}
