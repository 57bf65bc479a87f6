using Volta.Engine.Core;

namespace Volta.Game.Progress;

/// <summary>
/// The hub. Other scenes set the session's hub opening panel before they load it, so it opens on the view they ask for.
/// </summary>
public partial class MainMenuControl : Behaviour
{
    public static TypePanelMainMenu currentTypePanelMainMenu = TypePanelMainMenu.NORMAL;

    public static void ResetClassWide() => currentTypePanelMainMenu = TypePanelMainMenu.NORMAL;
}
