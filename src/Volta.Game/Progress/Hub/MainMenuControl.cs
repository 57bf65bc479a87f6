using Volta.Engine.Core;

namespace Volta.Game.Progress;

/// <summary>
/// The hub. Other scenes set <see cref="currentTypePanelMainMenu"/> before they load it, so it opens on the view they ask for;
/// the value lives for the whole process.
/// </summary>
public partial class MainMenuControl : Behaviour
{
    public static TypePanelMainMenu currentTypePanelMainMenu = TypePanelMainMenu.NORMAL;

    public static void ResetClassWide() => currentTypePanelMainMenu = TypePanelMainMenu.NORMAL;
}
